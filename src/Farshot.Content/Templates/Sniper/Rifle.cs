using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Sniper;

/// <summary>The built rifle: its root in the hero's right hand, hidden until the sniper phase.</summary>
public sealed record Rifle(SceneObject Root);
