using System.Numerics;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>
/// The hero's run: the path through the level's points, its pace, and the places on it where the run stops (the
/// duel, the scope, the last choices) and where it slows down (the zones). Every place lies on the path.
/// </summary>
public sealed record RunTuning
{
    /// <summary>The path's points on the ground; the duel stop must be the origin, where the duel is staged facing +Z, and the path must run along +Z through it.</summary>
    public required Vector3[] Path { get; init; }

    /// <summary>Running speed in metres per second.</summary>
    public required float Speed { get; init; }

    /// <summary>Where the run stops for the scope.</summary>
    public required Vector3 Scope { get; init; }

    /// <summary>Where the run stops for the last choices and the pick-up.</summary>
    public required Vector3 Choices { get; init; }

    /// <summary>The slow-motion zones, in route order.</summary>
    public required SlowMotionZoneTuning[] Zones { get; init; }
}
