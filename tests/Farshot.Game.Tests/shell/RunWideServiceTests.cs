/*
 * Checks which object each static instance refers to after scene loads and after a second run. The
 * sound service lives for the whole run, so the first copy stays and a later scene's copy removes
 * itself; the level managers belong to their scene and are replaced by the newly loaded ones.
 * TwoLevels starts the first of two duel levels, Load switches scenes and steps the frame that
 * carries it out, and _built keeps the scenes in build order.
 */
using Farshot.Engine.Hosting;
using Farshot.Game.Duel;
using Farshot.Game.Shell;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Shell;

public class RunWideServiceTests : GameTest
{
    private readonly List<DuelScene> _built = new();

    /// <summary>
    /// The optional action runs while the second level is being built, before its first frame, so
    /// it can set that level's starting state.
    /// </summary>
    private HeadlessHost TwoLevels(Action<DuelScene>? second = null) =>
        Play([DuelFixture.Level("1", _built.Add), DuelFixture.Level("2", d =>
        {
            _built.Add(d);
            second?.Invoke(d);
        })]);

    private static void Load(HeadlessHost run, int buildIndex)
    {
        run.Runtime.Scenes.Load(buildIndex);
        run.Frame();
    }

    [Fact]
    public void The_first_sound_service_stays_across_loads_and_a_later_scene_s_copy_removes_itself_at_once()
    {
        var run = TwoLevels();
        var first = _built[0].SoundService;

        Load(run, 1);
        var duplicate = _built[1].SoundService;

        Assert.Same(first, FarshotSoundManager.instance);
        Assert.True(first.IsAlive);
        Assert.False(duplicate.IsAlive);
        // The duplicate's object can still be queried, but the component must be gone from it, not
        // merely marked dead.
        Assert.Null(duplicate.Object.GetComponent<FarshotSoundManager>());
        Assert.Equal(1, run.Runtime.All<FarshotSoundManager>().Count);

        FarshotSoundManager.instance!.PlayIngameSound(first.heroentry);
        Assert.Same(first.audioManager, FarshotSoundManager.instance.audioManager);
        Assert.Equal(1, run.Sound.CountOf(first.heroentry.Name));
    }

    [Fact]
    public void Playing_a_sound_twice_overlaps()
    {
        var run = TwoLevels();
        var service = FarshotSoundManager.instance!;

        service.PlayIngameSound(service.buttonsound);
        run.Frame();
        service.PlayIngameSound(service.buttonsound);

        // Both plays are counted one frame apart, so the second must not cut off or replace the
        // first.
        Assert.Equal(2, run.Sound.CountOf(service.buttonsound.Name));
    }

    [Fact]
    public void A_later_level_s_managers_replace_the_removed_ones_and_start_in_that_level_s_mode()
    {
        // No content level opens outside the duel, so the second one is set to open in the sniper phase as it is built.
        var run = TwoLevels(d => d.Manager.CurrentMode = Gamemanager.gameMode.Sniper);
        // The first level is left in a different mode, so a mode carried over from the removed
        // manager would be caught.
        _built[0].Manager.CurrentMode = Gamemanager.gameMode.cellPhone;

        Load(run, 1);
        var second = _built[1];

        Assert.Same(second.Manager, Gamemanager.instance);
        Assert.Equal(Gamemanager.gameMode.Sniper, Gamemanager.instance!.CurrentMode);
        Assert.Same(second.Hud, UiManager.instance);
        Assert.Same(second.Views, CameraHandler.instance);
        Assert.Same(second.Foe, Enemy.instance);
        Assert.Same(second.Hero, Player.instance);
    }

    [Fact]
    public void A_new_run_registers_its_own_managers_over_those_of_an_earlier_run()
    {
        TwoLevels();
        var earlier = _built[0];

        var run = Play([DuelFixture.Level("1", _built.Add)]);
        var later = _built[1];

        // The earlier service is still alive, yet it loses the instance to the new run. Being
        // alive keeps the place only against copies within the same run.
        Assert.True(earlier.SoundService.IsAlive);
        Assert.Same(later.SoundService, FarshotSoundManager.instance);
        Assert.Same(later.Manager, Gamemanager.instance);
        Assert.Same(later.Hud, UiManager.instance);
        later.Hud.LevelCompleted();
        Assert.Equal(1, run.Sound.CountOf(later.SoundService.levelcomplete.Name));
    }
}
