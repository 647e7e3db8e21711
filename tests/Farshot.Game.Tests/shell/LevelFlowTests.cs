/*
 * Checks which scene the next and retry buttons load and how the stored level, level number and
 * retry counters change. Run writes the counters into the settings before starting a ten-scene
 * host, so the first scene already sees them. The tests press buttons on the HUD held in _duel or
 * call LevelFlow.Next directly. A requested load takes effect on the following frame, so a test
 * steps the host before it reads the new active scene.
 */
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Services;
using Farshot.Game.Shell;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Shell;

public class LevelFlowTests : GameTest
{
    private const int SceneCount = 10;

    /// <summary>
    /// Reassigned whenever a level is built, so after a load it refers to the new scene's objects;
    /// a test that needs the old ones must keep its own reference.
    /// </summary>
    private DuelScene _duel = null!;

    /// <summary>
    /// Leaving storedLevelNumber null keeps that key unwritten, which lets a test see the value the
    /// game assumes for it.
    /// </summary>
    private HeadlessHost Run(int storedLevel, int activeScene, int? storedLevelNumber = null)
    {
        var scenes = new List<SceneDefinition>();
        for (var i = 0; i < SceneCount; i++) scenes.Add(DuelFixture.Level(i.ToString(), d => _duel = d));
        var run = Host(scenes);
        run.Runtime.Settings.SetInt(LevelFlow.LevelKey, storedLevel);
        if (storedLevelNumber is { } number) run.Runtime.Settings.SetInt(LevelFlow.LevelNumberKey, number);
        run.Start(activeScene);
        run.Frame();
        return run;
    }

    /// <summary>
    /// The target follows the active scene, not the stored level: stored 3 with scene 5 active
    /// loads 6, and the stored level becomes 4. The stored level decides whether this ordered step
    /// applies at all.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(3, 5, 6)]
    [InlineData(0, 0, 1)]
    [InlineData(7, 2, 3)]
    [InlineData(SceneCount - 2, SceneCount - 2, SceneCount - 1)]
    public void Next_loads_the_scene_after_the_active_one_while_the_stored_level_is_inside_the_list(int level, int active, int expected)
    {
        var run = Run(level, active, storedLevelNumber: 4);

        _duel.Hud.OnNextButtonpress();
        Assert.Equal(active, run.Runtime.Scenes.Active.BuildIndex);
        run.Frame();

        Assert.Equal(expected, run.Runtime.Scenes.Active.BuildIndex);
        Assert.Equal(level + 1, run.Runtime.Settings.GetInt(LevelFlow.LevelKey));
        Assert.Equal(5, run.Runtime.Settings.GetInt(LevelFlow.LevelNumberKey));
    }

    // The scene after the active one would be the last scene or past the list, which a random draw never yields.
    [Theory]
    [InlineData(SceneCount - 1, SceneCount - 2)]
    [InlineData(SceneCount + 5, SceneCount - 2)]
    [InlineData(2, SceneCount - 1)]
    [InlineData(SceneCount - 1, SceneCount - 1)]
    public void Next_draws_a_random_level_at_and_past_the_end_of_the_list_and_after_the_last_scene(int level, int active)
    {
        var run = Run(level, active);

        _duel.Hud.OnNextButtonpress();
        run.Frame();

        // With ten scenes the draw lies in 0 to 8, leaving out 9. The level number was not stored,
        // so it counts as 1 and becomes 2.
        Assert.InRange(run.Runtime.Scenes.Active.BuildIndex, 0, SceneCount - 2);
        Assert.Equal(level + 1, run.Runtime.Settings.GetInt(LevelFlow.LevelKey));
        Assert.Equal(2, run.Runtime.Settings.GetInt(LevelFlow.LevelNumberKey));
    }

    [Fact]
    public void Random_draws_cover_every_level_but_the_last()
    {
        var run = Run(SceneCount - 1, 3);
        var drawn = new SortedSet<int>();

        // No frame runs in the loop, so scene 3 stays active and just the requested index is read.
        // With nine possible levels, 500 draws make missing one vanishingly unlikely; the stored
        // level ends at 9 + 500 = 509.
        for (var i = 0; i < 500; i++)
        {
            LevelFlow.Next(run.Runtime);
            drawn.Add(run.Runtime.Scenes.RequestedLoad!.Value);
        }

        Assert.Equal(Enumerable.Range(0, SceneCount - 1), drawn);
        Assert.Equal(SceneCount - 1 + 500, run.Runtime.Settings.GetInt(LevelFlow.LevelKey));
    }

    [Fact]
    public void Stored_counters_stop_at_the_largest_integer_instead_of_wrapping()
    {
        var run = Run(int.MaxValue, 3, storedLevelNumber: int.MaxValue);
        run.Runtime.Settings.SetInt(LevelFlow.RetryCountKey, int.MaxValue);

        // Retry comes first; the frame after it rebuilds the level, so the next press goes to the
        // new scene's HUD.
        _duel.Hud.OnRetryButtonpress();
        run.Frame();
        _duel.Hud.OnNextButtonpress();
        run.Frame();

        // A second settings object opened on the same path checks what was saved to the file, not
        // what the run holds in memory.
        var saved = new IntSettings(run.SettingsPath, new Log());
        foreach (var key in new[] { LevelFlow.LevelKey, LevelFlow.LevelNumberKey, LevelFlow.RetryCountKey })
            Assert.Equal(int.MaxValue, saved.GetInt(key));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(2, 3)]
    public void Retry_reloads_the_active_scene_and_counts_only_the_retry(int? storedRetries, int expectedRetries)
    {
        var run = Run(3, 5, storedLevelNumber: 4);
        if (storedRetries is { } retries) run.Runtime.Settings.SetInt(LevelFlow.RetryCountKey, retries);
        // Kept because the reload replaces _duel; the old HUD must be dead and the new duel a
        // different object.
        var before = _duel;

        before.Hud.OnRetryButtonpress();
        run.Frame();

        Assert.Equal(5, run.Runtime.Scenes.Active.BuildIndex);
        Assert.NotSame(before, _duel);
        Assert.False(before.Hud.IsAlive);
        Assert.Equal(expectedRetries, run.Runtime.Settings.GetInt(LevelFlow.RetryCountKey));
        Assert.Equal(3, run.Runtime.Settings.GetInt(LevelFlow.LevelKey));
        Assert.Equal(4, run.Runtime.Settings.GetInt(LevelFlow.LevelNumberKey));
    }
}
