using System.Numerics;
using Farshot.Content.Scenes.MainMission;

namespace Farshot.Content.Scenes.SaveGirl;

/// <summary>The tuning of one save-the-girl level.</summary>
public sealed record SaveGirlLevel
{
    /// <summary>Ground, sky and light; the seed places the houses' colours.</summary>
    public required LevelLook Look { get; init; }

    /// <summary>Where the run starts along the street (the hero runs towards -Z).</summary>
    public required float StartZ { get; init; }

    /// <summary>Where the route ends, in front of the girl.</summary>
    public required float EndZ { get; init; }

    /// <summary>The cover stops in route order.</summary>
    public required SaveGirlStop[] Stops { get; init; }

    /// <summary>Cumulative kills that clear each stop.</summary>
    public required int[] KillTargets { get; init; }

    /// <summary>Where the girl is held, from the route's end: in sight of the last stop, beside its line of fire.</summary>
    public required Vector3 Girl { get; init; }

    /// <summary>A barrel beside the girl, from her, in streets that have one: once barrels explode, a careless shot there kills her too.</summary>
    public Vector3? GirlBarrel { get; init; }

    /// <summary>The number the phone dials for the helicopter.</summary>
    public required string PhoneNumber { get; init; }

    /// <summary>The enemies' bullet speed factor: the time a player has to duck back.</summary>
    public required float EnemyBulletSpeed { get; init; }
}
