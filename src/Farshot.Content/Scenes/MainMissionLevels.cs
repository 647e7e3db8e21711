using Farshot.Engine.Rendering;

namespace Farshot.Content.Scenes;

/// <summary>The tuning of each main mission level in the build list.</summary>
public static class MainMissionLevels
{
    /// <summary>Desert outpost at noon.</summary>
    public static MainMissionLevel First { get; } = new(500, 400, Color.FromHex("#d9b77e"), Color.FromHex("#3f86d1"), Color.FromHex("#f6dcb4"), 11);

    /// <summary>Dockside at dusk; a tougher enemy.</summary>
    public static MainMissionLevel Second { get; } = new(500, 520, Color.FromHex("#8a9a7b"), Color.FromHex("#2c3e73"), Color.FromHex("#f29e6d"), 23);
}
