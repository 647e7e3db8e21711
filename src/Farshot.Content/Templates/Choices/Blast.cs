using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Choices;

/// <summary>The built blast effect: the template a barrel copies where it stood.</summary>
public sealed record Blast(SceneObject Root);
