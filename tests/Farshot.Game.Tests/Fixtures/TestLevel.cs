using Farshot.Content.Scenes.MainMission;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>The tuning the game tests' duel is built with: the content's own records, holding the values the tests count on.</summary>
public static class TestLevel
{
    /// <summary>The first level's look; the look changes no behaviour.</summary>
    public static LevelLook Look => MainMissionLevels.First.Look;

    /// <summary>Even healths of 500, the turn-and-shoot stance, the enemy 10 m ahead.</summary>
    public static DuelTuning Duel { get; } = new()
    {
        PlayerHealth = 500,
        EnemyHealth = 500,
        PistolStance = false,
        Distance = 10f,
        PlayerLine = "Hands up!",
        EnemyLine = "Make me!",
        Sweep = new() { PassTime = 1.1f, CentreSpeed = 1f },
    };
}
