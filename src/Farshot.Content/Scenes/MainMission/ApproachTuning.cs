using System.Numerics;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The walk to the vantage point: where it is and how fast the hero runs there.</summary>
public sealed record ApproachTuning
{
    /// <summary>The vantage point on the ground, in the level's space (the hero starts at the origin facing +Z).</summary>
    public required Vector3 Vantage { get; init; }

    /// <summary>Running speed in metres per second.</summary>
    public required float Speed { get; init; }
}
