using Farshot.Engine.Hosting;

namespace Farshot.Content.Tests.Levels;

/// <summary>The real build list played headless, with settings of its own that may start from given contents.</summary>
internal static class LevelRun
{
    public static HeadlessHost Start(int seed, string? settingsJson = null, int startIndex = 0) =>
        new HeadlessHost(BuildList.Scenes, new HeadlessOptions { Seed = seed, SettingsJson = settingsJson }).Start(startIndex);
}
