using System.Numerics;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The sniper phase: the guards, the area's extent, the aim's limits and its drag speed.</summary>
public sealed record SniperTuning
{
    /// <summary>The guards, each at its post.</summary>
    public required GuardPost[] Guards { get; init; }

    /// <summary>Where the area starts and ends along +Z.</summary>
    public required float NearZ { get; init; }

    /// <summary>Where the area ends along +Z; the back border stands here.</summary>
    public required float FarZ { get; init; }

    /// <summary>How far the area reaches to each side.</summary>
    public required float HalfWidth { get; init; }

    /// <summary>Pitch limits in degrees (x minimum, y maximum; positive looks down).</summary>
    public required Vector2 Pitch { get; init; }

    /// <summary>Yaw limits in degrees (x minimum, y maximum).</summary>
    public required Vector2 Yaw { get; init; }

    /// <summary>Drag sensitivity: one pixel turns the aim by this × 0.00097 degrees.</summary>
    public required float DragSpeed { get; init; }

    /// <summary>Seeds the cover's layout.</summary>
    public required int PropSeed { get; init; }

    /// <summary>Where explosive barrels stand among the guards; none by default.</summary>
    public Vector3[] Barrels { get; init; } = [];

    /// <summary>How far a barrel's blast reaches: tight enough that only guards close by go with it.</summary>
    public float BarrelReach { get; init; } = 12.5f;

    /// <summary>A walking guard's pace in metres per second.</summary>
    public float WalkSpeed { get; init; } = 1.2f;
}
