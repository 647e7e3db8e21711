using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Choices;

/// <summary>The built wreck: the template a barrel copies in its own place.</summary>
public sealed record BarrelWreck(SceneObject Root);
