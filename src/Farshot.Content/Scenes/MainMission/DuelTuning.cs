using Farshot.Content.Templates.Duel;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The duel's values: health, the hero's stance, the distance, the opening lines and the meter's sweep.</summary>
public sealed record DuelTuning
{
    /// <summary>The hero's health at the start.</summary>
    public required int PlayerHealth { get; init; }

    /// <summary>The enemy's health at the start.</summary>
    public required int EnemyHealth { get; init; }

    /// <summary>True: the hero shoots from the pistol stance; false: turns and shoots.</summary>
    public required bool PistolStance { get; init; }

    /// <summary>Metres between the duellists.</summary>
    public required float Distance { get; init; }

    /// <summary>The hero's speech bubble.</summary>
    public required string PlayerLine { get; init; }

    /// <summary>The enemy's speech bubble.</summary>
    public required string EnemyLine { get; init; }

    /// <summary>How the meter's arrow sweeps: the level's place on the run's difficulty curve.</summary>
    public required MeterSweep Sweep { get; init; }
}
