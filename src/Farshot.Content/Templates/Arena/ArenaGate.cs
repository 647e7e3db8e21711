using Farshot.Engine.Core;
using Farshot.Game.Arena;

namespace Farshot.Content.Templates.Arena;

/// <summary>A built door zone and the gate it arms.</summary>
public sealed record ArenaGate(SceneObject Door, SceneObject Gate, GateOpen Opener);
