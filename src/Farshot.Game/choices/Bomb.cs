using Farshot.Engine.Core;

namespace Farshot.Game.Choices;

/// <summary>Marks the helicopter's bomb; it carries no state and does nothing itself.</summary>
public sealed class Bomb : Behaviour;
