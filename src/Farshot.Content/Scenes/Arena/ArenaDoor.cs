namespace Farshot.Content.Scenes.Arena;

/// <summary>The door zone that wakes a group and the gate it arms: where each stands, and the hits that open the gate.</summary>
public sealed record ArenaDoor(float DoorZ, float GateZ, int KillNo, bool Boss = false);
