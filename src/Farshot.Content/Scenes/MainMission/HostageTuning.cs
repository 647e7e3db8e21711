using System.Numerics;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>
/// A hostage scene beyond the vantage point, for the choice phase: the girl with her captor's gun on her, and a lone
/// guard whose partner stands off to the hero's right. Offsets are from the vantage point.
/// </summary>
public sealed record HostageTuning
{
    /// <summary>Where the girl stands.</summary>
    public required Vector3 Girl { get; init; }

    /// <summary>Where her captor stands, his gun on her.</summary>
    public required Vector3 Captor { get; init; }

    /// <summary>Where the lone guard stands.</summary>
    public required Vector3 Guard { get; init; }

    /// <summary>Metres from the hero to the guard's partner, who stands where his turn to shoot faces the hero.</summary>
    public required float PartnerDistance { get; init; }

    /// <summary>A barrel beside the captor that the grenade choice sets off; none when the level offers no grenade.</summary>
    public Vector3? Barrel { get; init; }

    /// <summary>
    /// How far the barrel's blast reaches: it takes the captor, and the girl too when she stands within it, so where
    /// she stands beside the barrel tells the player what the grenade will do.
    /// </summary>
    public float BarrelReach { get; init; } = 2f;
}
