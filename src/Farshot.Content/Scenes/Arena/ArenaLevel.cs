using System.Numerics;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Scenes.Arena;

/// <summary>The tuning of one arena level: its look, its corridor and layout, its four groups and what dresses it.</summary>
public sealed record ArenaLevel
{
    /// <summary>The floor's two tile colours.</summary>
    public required (Color A, Color B) Floor { get; init; }

    /// <summary>The walls' colour.</summary>
    public required Color Walls { get; init; }

    /// <summary>The sky straight up and at the horizon.</summary>
    public required (Color Top, Color Horizon) Sky { get; init; }

    /// <summary>Where the end zone lies; the corridor runs from behind the start to a little past it.</summary>
    public required float EndZ { get; init; }

    /// <summary>Exactly four groups: the HUD counts the first four.</summary>
    public required IReadOnlyList<ArenaGroup> Groups { get; init; }

    /// <summary>Teammates waiting on the floor.</summary>
    public IReadOnlyList<Vector3> Teammates { get; init; } = [];

    /// <summary>The corridor's width between its side walls.</summary>
    public float Width { get; init; } = 14;

    /// <summary>What stands on the floor and shapes the way through: walls, barriers, crates, pillars.</summary>
    public IReadOnlyList<ArenaProp> Props { get; init; } = [];

    /// <summary>The boss's own ground, if the level has one.</summary>
    public ArenaBossGround? BossGround { get; init; }

    /// <summary>Where a scrolling belt crosses the floor, if anywhere.</summary>
    public float? BeltZ { get; init; }

    /// <summary>Whether the character rides a lift up at the start.</summary>
    public bool Lift { get; init; }

    /// <summary>Whether the hold-to-play hint shows.</summary>
    public bool Tutorial { get; init; }

    /// <summary>The boss's full health; 0 without a boss.</summary>
    public float BossHealth { get; init; }

    /// <summary>Whether bullet hits leave the gate count alone (the boss level).</summary>
    public bool IsBossLevel { get; init; }
}
