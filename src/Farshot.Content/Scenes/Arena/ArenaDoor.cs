namespace Farshot.Content.Scenes.Arena;

/// <summary>
/// The door zone that wakes a group and the gate it arms: where each stands, and the hits that open the gate. A gate
/// narrower than the corridor (<see cref="GateWidth"/>, its middle at <see cref="GateX"/>) stands in a wall that closes
/// the rest, so the way on goes through it.
/// </summary>
public sealed record ArenaDoor(float DoorZ, float GateZ, int KillNo, bool Boss = false, float GateX = 0, float? GateWidth = null);
