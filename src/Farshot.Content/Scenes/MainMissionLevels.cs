using Farshot.Engine.Rendering;

namespace Farshot.Content.Scenes;

/// <summary>The tuning of each main mission level in the build list.</summary>
public static class MainMissionLevels
{
    /// <summary>Desert outpost at noon.</summary>
    public static MainMissionLevel First { get; } = new(500, 400, true, 11f, "Drop it! You're surrounded!", "Come and get me!",
        Color.FromHex("#d9b77e"), Color.FromHex("#3f86d1"), Color.FromHex("#f6dcb4"), Color.FromHex("#8a7f70"), 11);

    /// <summary>Dockside at dusk; a tougher enemy further away.</summary>
    public static MainMissionLevel Second { get; } = new(500, 520, false, 12.5f, "End of the line!", "You'll never take me!",
        Color.FromHex("#8a9a7b"), Color.FromHex("#2c3e73"), Color.FromHex("#f29e6d"), Color.FromHex("#6e6a80"), 23);
}
