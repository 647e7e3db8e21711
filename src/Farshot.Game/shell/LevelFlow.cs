using Farshot.Engine.Core;
using Farshot.Engine.Services;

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
    public static int StoredLevel(IRuntime runtime) => runtime.Settings.GetInt(LevelKey, 1);

    /// <summary>A random build index from 0 to N-2: the last scene of the list is never drawn.</summary>
    public static int DrawRandomLevel(IRuntime runtime) => runtime.Random.Range(0, runtime.Scenes.Count - 1);

    /// <summary>
    /// True when <paramref name="buildIndex"/> names a level: a scene of the list other than the loading scene at 0,
    /// which would only load the stored index again.
    /// </summary>
    public static bool IsLevel(IRuntime runtime, int buildIndex) => buildIndex >= 1 && buildIndex < runtime.Scenes.Count;

    /// <summary>
    /// The build index a loader starts on: the stored level when it names one; the first level for a stored 0, since
    /// the loading scene is no progress and loading it would only read the same value again; a random draw for an
    /// index outside the list.
    /// </summary>
    public static int LevelToLoad(IRuntime runtime, int storedLevel) =>
        storedLevel == 0 ? FirstLevel : IsLevel(runtime, storedLevel) ? storedLevel : DrawRandomLevel(runtime);

    /// <summary>The build index of the first level, right after the loading scene.</summary>
    public const int FirstLevel = 1;

    /// <summary>A stored counter one higher; it stops at <see cref="int.MaxValue"/> rather than wrapping to negative.</summary>
    public static int Counted(int value) => value == int.MaxValue ? value : value + 1;

    /// <summary>
    /// The Next rule: the scene after the active one while the stored index is inside the list, a random one once it
    /// has reached the end; then both counters grow by one. The load happens at the end of the frame.
    /// </summary>
    public static void Next(IRuntime runtime)
    {
        var level = StoredLevel(runtime);
        var after = runtime.Scenes.Active.BuildIndex + 1;
        // The active scene can be the last one while the stored index is still low (a start with --level, or a
        // random draw); there is no scene after it, so draw as past the end.
        var target = level < runtime.Scenes.Count - 1 && after < runtime.Scenes.Count ? after : DrawRandomLevel(runtime);
        runtime.Scenes.Load(target);
        // One save for both, so a crash cannot leave them out of step.
        runtime.Settings.SetMany(
            (LevelKey, Counted(StoredLevel(runtime))),
            (LevelNumberKey, Counted(runtime.Settings.GetInt(LevelNumberKey, 1))));
    }

    /// <summary>
    /// True when the next Next is the first to go past the end of the list: the stored index is the last scene's, so
    /// the player has just played through every level.
    /// </summary>
    public static bool FinishesTheList(IRuntime runtime) => StoredLevel(runtime) == runtime.Scenes.Count - 1;

    /// <summary>Counts one more retry of a main level.</summary>
    public static void CountRetry(IRuntime runtime) =>
        runtime.Settings.SetInt(RetryCountKey, Counted(runtime.Settings.GetInt(RetryCountKey, 0)));

    /// <summary>Loads the active scene again.</summary>
    public static void ReloadActive(IRuntime runtime) => runtime.Scenes.Load(runtime.Scenes.Active.BuildIndex);
}
