using System.Numerics;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The throwing choice: where the target hides, the cover in front of it, the arc's height and the replay's delay.</summary>
public sealed record ThrowTuning
{
    /// <summary>The target's feet.</summary>
    public required Vector3 Target { get; init; }

    /// <summary>The target's heading in degrees.</summary>
    public required float Heading { get; init; }

    /// <summary>The middle of the cover's face towards the hero; a flat throw ends there.</summary>
    public required Vector3 Cover { get; init; }

    /// <summary>How high the arc rises over the straight line.</summary>
    public float ArcHeight { get; init; } = 5f;

    /// <summary>Seconds from the landing to the win panel.</summary>
    public float WinDelay { get; init; } = 4.5f;
}
