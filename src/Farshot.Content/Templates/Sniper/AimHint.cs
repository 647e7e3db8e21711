using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Sniper;

/// <summary>The built hold-to-aim hint, hidden and off to the right of its slot until the scope is ready.</summary>
public sealed record AimHint(SceneObject Hint);
