namespace Farshot.Content.Scenes.MainMission;

/// <summary>The values that make one main mission level differ from another, grouped by the phase that reads them.</summary>
public sealed record MainMissionLevel
{
    /// <summary>The sky, light and yard.</summary>
    public required LevelLook Look { get; init; }

    /// <summary>The tap-on-time duel.</summary>
    public required DuelTuning Duel { get; init; }

    /// <summary>The walk to the vantage point.</summary>
    public required ApproachTuning Approach { get; init; }

    /// <summary>The sniper phase.</summary>
    public required SniperTuning Sniper { get; init; }

    /// <summary>The helicopter that brings the hero and takes him away; a level without one opens on the duel.</summary>
    public HelicopterTuning? Helicopter { get; init; }

    /// <summary>The choice phase of a helicopter level: the bomb or the jump, then the phone.</summary>
    public ChoicesTuning? Choices { get; init; }

    /// <summary>The throwing choice after the sniper phase, in levels that offer it.</summary>
    public ThrowTuning? Throw { get; init; }
}
