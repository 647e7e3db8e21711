using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Choices;

/// <summary>The built helicopter: its body (with the engine's sound), the main rotor, the wreck and the bomb, both hidden.</summary>
public sealed record Helicopter(SceneObject Body, Transform MainRotor, SceneObject Wreck, SceneObject Bomb);
