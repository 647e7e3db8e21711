using Farshot.Engine.Hosting;

namespace Farshot.Game.Shell;

/// <summary>The level-flow rules the loaders and the HUDs share: stored progress, the Next rule and the random fallback.</summary>
public static class LevelFlow
{
    /// <summary>The progression index: the build index of the level reached; keeps growing past the list.</summary>
    public const string LevelKey = "level";

    /// <summary>The level number shown to the player.</summary>
    public const string LevelNumberKey = "levelnumber";

    /// <summary>The retry counter of the main levels.</summary>
    public const string RetryCountKey = "level3";

    /// <summary>The arena level number.</summary>
    public const string ArenaLevelKey = "leveltext";

    /// <summary>The stored progression index (1 when absent).</summary>
    public static int StoredLevel(Runtime runtime) => runtime.Settings.GetInt(LevelKey, 1);

    /// <summary>A random build index from 0 to N-2: the last scene of the list is never drawn.</summary>
    public static int DrawRandomLevel(Runtime runtime) => runtime.Random.Range(0, runtime.Scenes.Count - 1);

    /// <summary>True when <paramref name="buildIndex"/> names a scene of the list.</summary>
    public static bool IsInList(Runtime runtime, int buildIndex) => buildIndex >= 0 && buildIndex < runtime.Scenes.Count;

    /// <summary>
    /// The Next rule: the scene after the active one while the stored index is inside the list, a random one once it
    /// has reached the end; then both counters grow by one. The load happens at the end of the frame.
    /// </summary>
    public static void Next(Runtime runtime)
    {
        var level = StoredLevel(runtime);
        var target = level < runtime.Scenes.Count - 1 ? runtime.Scenes.Active.BuildIndex + 1 : DrawRandomLevel(runtime);
        // The active scene can be the last one while the stored index is still low (a start with --level, or a
        // random draw); there is no scene after it, so draw as past the end.
        if (!IsInList(runtime, target)) target = DrawRandomLevel(runtime);
        runtime.Scenes.Load(target);
        runtime.Settings.SetInt(LevelKey, StoredLevel(runtime) + 1);
        runtime.Settings.SetInt(LevelNumberKey, runtime.Settings.GetInt(LevelNumberKey, 1) + 1);
    }

    /// <summary>Loads the active scene again.</summary>
    public static void ReloadActive(Runtime runtime) => runtime.Scenes.Load(runtime.Scenes.Active.BuildIndex);
}
