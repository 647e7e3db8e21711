using System.Numerics;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>A slow-motion zone on the run: where on the path it begins, how long it is, and where its enemy stands.</summary>
public sealed record SlowMotionZoneTuning
{
    /// <summary>The path point where the zone begins.</summary>
    public required Vector3 Start { get; init; }

    /// <summary>Metres of path the zone covers.</summary>
    public required float Length { get; init; }

    /// <summary>Where the zone's enemy stands; it aims at the hero where the hero leaves the zone.</summary>
    public required Vector3 Enemy { get; init; }
}
