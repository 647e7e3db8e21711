/*
 * Checks how the two starting scenes turn the stored level into a scene to load. Run puts the
 * given starting scene at index 0 of a ten-scene list, stores the level if there is one, then
 * starts and steps one frame. The loading scene must wait two seconds before it loads, while the
 * level loader has loaded by the end of that first frame.
 */
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Game.Shell;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Shell;

public class LoadingTests : GameTest
{
    private const int SceneCount = 10;

    private HeadlessHost Run(SceneDefinition loading, int? storedLevel)
    {
        var run = Host(LoadingFixture.With(loading, SceneCount));
        if (storedLevel is { } level) run.Runtime.Settings.SetInt(LevelFlow.LevelKey, level);
        run.Start();
        run.Frame();
        return run;
    }

    /// <summary>
    /// A missing level and a stored 0 both lead to scene 1, since 0 is the loading scene itself.
    /// The last index, 9, is still accepted when it is stored.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(SceneCount - 1, SceneCount - 1)]
    public void The_loading_scene_loads_the_stored_level_after_two_seconds_and_logs_it(int? storedLevel, int expected)
    {
        var run = Run(LoadingFixture.Loading, storedLevel);

        // Run has already used some time, so subtracting run.Now places the checks at 1.9 s and
        // 2.0 s on the run's own clock.
        run.RunFor(1.9 - run.Now);
        Assert.Equal(0, run.Runtime.Scenes.Active.BuildIndex);
        run.RunFor(2.0 - run.Now);

        Assert.Equal(expected, run.Runtime.Scenes.Active.BuildIndex);
        Assert.True(run.Runtime.Log.Contains(expected.ToString()));
    }

    [Theory]
    [InlineData(SceneCount)]
    [InlineData(SceneCount + 7)]
    [InlineData(-1)]
    [InlineData(-30)]
    public void The_loading_scene_draws_a_random_level_for_a_stored_level_outside_the_list(int storedLevel)
    {
        var run = Run(LoadingFixture.Loading, storedLevel);

        run.RunFor(2.0 - run.Now);

        // The stored values miss the list on either side, and the draw covers 0 to 8, leaving out
        // the last scene.
        Assert.InRange(run.Runtime.Scenes.Active.BuildIndex, 0, SceneCount - 2);
        Assert.False(run.Runtime.Log.Contains(storedLevel.ToString()));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    public void The_level_loader_loads_the_stored_level_at_once(int? storedLevel, int expected)
    {
        var run = Run(LoadingFixture.LevelLoader, storedLevel);

        // No further time is run here, so a loader that waited would fail.
        Assert.Equal(expected, run.Runtime.Scenes.Active.BuildIndex);
    }

    [Theory]
    [InlineData(SceneCount)]
    [InlineData(-2)]
    public void The_level_loader_draws_a_random_level_for_a_stored_level_outside_the_list(int storedLevel)
    {
        var run = Run(LoadingFixture.LevelLoader, storedLevel);

        Assert.InRange(run.Runtime.Scenes.Active.BuildIndex, 0, SceneCount - 2);
    }
}
