/*
 * Checks how the duel's two characters answer animation names, how the enemy starts to crawl, and
 * how the hero falls. Each test starts a one-level duel through Run, which stores the built scene
 * in a shared field, then calls a character directly and reads the trigger, state, log or sound
 * that follows. Triggers are read straight after the call where no frame may consume them; states
 * are read only after a frame has run.
 */
using Farshot.Engine.Audio;
using Farshot.Engine.Hosting;
using Farshot.Game.Duel;
using Farshot.Game.Shell;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Duel;

public class CharacterTests : GameTest
{
    /// <summary>
    /// Filled by the build callback in Run, so it is null until a test has called Run.
    /// </summary>
    private DuelScene _duel = null!;

    private HeadlessHost Run(Action<DuelScene>? tune = null) =>
        Play([DuelFixture.Level("1", d =>
        {
            // The scene is stored before tune runs, and tune changes it while the level is still
            // being built, ahead of the first frame.
            _duel = d;
            tune?.Invoke(d);
        })]);

    /// <summary>
    /// Names match by exact case: "Pistol" sets its trigger, while "pistol" leaves none.
    /// </summary>
    [Theory]
    [InlineData("Pistol", true)]
    [InlineData("TurnAndShoot", true)]
    [InlineData("Running2", true)]
    [InlineData("Roll", true)]
    [InlineData("Crawl", false)]
    [InlineData("Throw", false)]
    [InlineData("pistol", false)]
    public void The_hero_sets_only_the_triggers_of_its_own_animation_names(string name, bool set)
    {
        Run();

        _duel.Hero.Animations(name);

        Assert.Equal(set, _duel.Hero.animator.HasTrigger(name));
    }

    [Theory]
    [InlineData("TurnAndShoot", true)]
    [InlineData("HeadHit", true)]
    [InlineData("Pistol", false)]
    [InlineData("Crawl", false)]
    public void The_enemy_answers_only_to_its_two_animation_names(string name, bool set)
    {
        Run();
        var animator = _duel.Foe.Object.RequireComponent<Engine.Animation.StateMachine.AnimationController>();

        _duel.Foe.Animations(name);

        Assert.Equal(set, animator.HasTrigger(name));
    }

    // The character template gives "Crawl" a state, whose transition takes the trigger in the frame it is set, so
    // the crawl tests read the state the trigger leads to.
    [Fact]
    public void A_crawling_enemy_gets_its_crawl_trigger_one_frame_after_the_level_starts()
    {
        var run = Run(d => d.Foe.isnotCrawel = false);
        var animator = _duel.Foe.Object.RequireComponent<Engine.Animation.StateMachine.AnimationController>();

        Assert.Equal("Idle", animator.CurrentState);
        run.Frame();
        Assert.Equal("Crawl", animator.CurrentState);
    }

    [Fact]
    public void An_enemy_that_does_not_crawl_never_gets_the_trigger()
    {
        var run = Run();
        var animator = _duel.Foe.Object.RequireComponent<Engine.Animation.StateMachine.AnimationController>();

        // One second is far longer than the single frame a crawling enemy needs, so a late trigger
        // would show here too.
        run.RunFor(1);

        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void Without_a_hud_the_hero_falls_without_any_panel()
    {
        var run = Run();
        // The panel is fetched first because the next step takes the HUD out of the scene.
        var failPanel = _duel.Hud.LevelfailedPanel;
        run.Runtime.RemoveNow(_duel.Hud.Object);

        _duel.Hero.ActivateRagdoll();

        Assert.All(_duel.Hero.ragdoll, part => Assert.False(part.IsKinematic));
        Assert.False(_duel.Hero.animator.Enabled);
        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == "activateragdooll");
        Assert.False(failPanel.ActiveSelf);
        Assert.Equal(0, run.Sound.CountOf(_duel.SoundService.fail.Name));
    }

    [Fact]
    public void A_state_entered_sound_plays_once_at_the_main_camera_each_time_its_state_is_entered()
    {
        // 4410 samples at 44100 a second last at most a tenth of a second, so the half second run
        // below outlasts the clip and would show a repeat.
        var clip = new AudioClip("grunt", new float[4410], 44100);
        var run = Run(d => d.Hero.animator.AddStateHook("HeadHit", new PlaySoundScript { soundClip = clip }));

        _duel.Hero.Animations("HeadHit");
        run.Frame();

        Assert.Equal(1, run.Sound.CountOf("grunt"));
        var sources = new List<AudioSource>();
        // The scene may hold other audio sources, so the clip itself picks out the one the hook
        // made.
        foreach (var s in run.Runtime.All<AudioSource>())
            if (s.Clip == clip) sources.Add(s);
        Assert.Equal(_duel.Views.mainCamera.Transform.Position, Assert.Single(sources).Transform.Position);
        run.RunFor(0.5);
        Assert.Equal(1, run.Sound.CountOf("grunt"));
    }
}
