namespace Farshot.Content.Scenes.MainMission;

/// <summary>A main mission level played on a run: the values that make it, grouped by the phase that reads them.</summary>
public sealed record RunnerMissionLevel
{
    /// <summary>The sky, light and yard.</summary>
    public required LevelLook Look { get; init; }

    /// <summary>The duel at the run's first stop.</summary>
    public required DuelTuning Duel { get; init; }

    /// <summary>The run, its stops and its slow-motion zones.</summary>
    public required RunTuning Run { get; init; }

    /// <summary>The sniper phase at the scope stop.</summary>
    public required SniperTuning Sniper { get; init; }

    /// <summary>The hostage, the guard and the phone.</summary>
    public required RunnerChoicesTuning Choices { get; init; }
}
