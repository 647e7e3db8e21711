namespace Farshot.Content.Scenes.MainMission;

/// <summary>The duel's values: health, the hero's stance, the distance and the opening lines.</summary>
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
}
