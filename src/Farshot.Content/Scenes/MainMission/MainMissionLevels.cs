using Farshot.Engine.Rendering;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The tuning of each main mission level in the build list.</summary>
public static class MainMissionLevels
{
    /// <summary>Desert outpost at noon.</summary>
    public static MainMissionLevel First { get; } = new()
    {
        Look = new()
        {
            Ground = Color.FromHex("#d9b77e"), SkyTop = Color.FromHex("#3f86d1"), SkyHorizon = Color.FromHex("#f6dcb4"),
            Ambient = Color.FromHex("#8a7f70"), PropSeed = 11,
        },
        Duel = new()
        {
            PlayerHealth = 500, EnemyHealth = 400, PistolStance = true, Distance = 11f,
            PlayerLine = "Drop it! You're surrounded!", EnemyLine = "Come and get me!",
        },
    };

    /// <summary>Dockside at dusk; a tougher enemy further away.</summary>
    public static MainMissionLevel Second { get; } = new()
    {
        Look = new()
        {
            Ground = Color.FromHex("#8a9a7b"), SkyTop = Color.FromHex("#2c3e73"), SkyHorizon = Color.FromHex("#f29e6d"),
            Ambient = Color.FromHex("#6e6a80"), PropSeed = 23,
        },
        Duel = new()
        {
            PlayerHealth = 500, EnemyHealth = 520, PistolStance = false, Distance = 12.5f,
            PlayerLine = "End of the line!", EnemyLine = "You'll never take me!",
        },
    };
}
