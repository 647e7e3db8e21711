/*
 * Plays the duel of build index 1 headless from chosen seeds and checks what each outcome leaves
 * behind in the mode, sounds, log, ragdolls, UI and settings. DuelPlayer taps when the meter's
 * arrow stands on a wanted grade, so the grade a test passes steers the duel: HeadShot wins it
 * outright, 1 trades body shots until the enemy falls, and 5 lets the hero lose. PlayUntil reports
 * whether its condition came true in time, and that result is asserted before the state is read,
 * since a duel that timed out would make the later checks meaningless.
 */
using Farshot.Engine.Hosting;
using Farshot.Engine.Physics;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Levels;

public sealed class DuelPlaythroughTests
{
    private const string FailClip = "level failed";

    [Fact]
    public void A_tap_at_the_centre_is_a_head_shot_that_ends_the_duel_in_one_slow_motion_flight()
    {
        using var run = LevelRun.Start(seed: 5, startIndex: 1);
        var player = new DuelPlayer(run);
        var sawSlowMotion = false;

        var won = player.PlayUntil(() =>
        {
            // PlayUntil evaluates this condition once a frame, so it serves as a probe too. The |=
            // keeps a slow-motion frame once seen, which is needed because the time scale is back
            // at 1 when the duel ends.
            sawSlowMotion |= run.Runtime.Time.TimeScale == 0.45f;
            // Down means that no ragdoll part is kinematic any more: physics moves the whole body.
            return Enemy.instance!.ragdoll.All(p => !p.IsKinematic);
        }, grade => grade == MeterGrade.HeadShot, maxSeconds: 30);

        Assert.True(won, "the enemy never fell");
        Assert.True(sawSlowMotion, "the head shot flew at normal speed");
        Assert.Equal(Gamemanager.gameMode.Sniper, Gamemanager.instance!.CurrentMode);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.Equal("0", UiManager.instance!.enemyHealthText.Value);
        Assert.False(UiManager.instance.LevelfailedPanel.ActiveSelf);
        Assert.Equal(1, run.Sound.CountOf("gunshot"));
        Assert.Equal(1, run.Sound.CountOf("whoosh"));
    }

    [Fact]
    public void The_gamepads_a_is_the_tap_at_the_centre_that_stops_the_arrow()
    {
        using var run = LevelRun.Start(seed: 5, startIndex: 1);
        // The clock is read when the player decides to tap, not when the delegate is built. The
        // release is stamped TapLength after the press, so the pad gives a full press and release
        // like the mouse tap.
        var player = new DuelPlayer(run, () => run.Input.Pad(run.Input.Clock, "a", 1).Pad(run.Input.Clock + HeadlessHost.TapLength, "a", 0));

        var won = player.PlayUntil(() => Enemy.instance!.ragdoll.All(p => !p.IsKinematic), grade => grade == MeterGrade.HeadShot, maxSeconds: 30);

        Assert.True(won, "the enemy never fell");
        Assert.Equal(Gamemanager.gameMode.Sniper, Gamemanager.instance!.CurrentMode);
        Assert.Equal(1, run.Sound.CountOf("gunshot"));
    }

    [Fact]
    public void Good_body_shots_take_turns_with_the_enemy_until_it_falls_and_the_sniper_phase_begins()
    {
        using var run = LevelRun.Start(seed: 11, startIndex: 1);
        var player = new DuelPlayer(run);

        var won = player.PlayUntil(() => Gamemanager.instance!.CurrentMode == Gamemanager.gameMode.Sniper,
            grade => grade == 1, maxSeconds: 60);

        Assert.True(won, "the duel never reached the sniper phase");
        Assert.All(Enemy.instance!.ragdoll, part => Assert.False(part.IsKinematic));
        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == "bodyshot");
        Assert.True(run.Sound.CountOf("body hit") >= 3, "each body hit sounds");
        Assert.False(UiManager.instance!.LevelfailedPanel.ActiveSelf);
        // The meter and header are read only after four more seconds, when the header must have
        // reached 1880, compared to one decimal place.
        run.RunFor(4);
        Assert.False(Gamemanager.instance!.powerBar3D.ActiveSelf);
        Assert.Equal(1880f, UiManager.instance.header.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void Weak_shots_let_the_enemy_win_the_hero_falls_and_the_fail_panel_shows_with_its_clip_twice()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 1);
        var player = new DuelPlayer(run);

        var lost = player.PlayUntil(() => UiManager.instance!.LevelfailedPanel.ActiveSelf,
            grade => grade == 5, maxSeconds: 120);

        Assert.True(lost, "the hero never fell");
        Assert.Equal(1, run.Sound.CountOf(FailClip));
        Assert.All(Player.instance!.ragdoll, part => Assert.False(part.IsKinematic));
        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == "activateragdooll");
        // The clip has sounded once when the panel shows; its second playing falls within these
        // 3.2 seconds.
        run.RunFor(3.2);
        Assert.Equal(2, run.Sound.CountOf(FailClip));
        // A lost duel does not change the mode, so the losing tests wait for the panel or for the
        // hero to be down instead.
        Assert.Equal(Gamemanager.gameMode.TapOnTime, Gamemanager.instance!.CurrentMode);
    }

    [Fact]
    public void After_a_body_shot_kills_the_hero_taps_outside_retry_change_nothing_for_twenty_seconds()
    {
        using var run = BodyShotDeath();
        // Counted after the death, so that shots from the duel itself do not weigh in the
        // comparison below.
        var shots = run.Sound.CountOf("gunshot");
        // Where an impatient player pokes: the ribbon, the message, the corners and beside the buttons.
        (float X, float Y)[] pokes = [(540, 1450), (540, 1150), (150, 250), (950, 1750), (540, 300), (80, 960)];

        // Forty pokes half a second apart make the twenty seconds; the index wraps over the six
        // points, so poke 6 is back at the first.
        for (var i = 0; i < 40; i++)
        {
            var (x, y) = pokes[i % pokes.Length];
            run.Tap(x, y);
            run.RunFor(0.5);
        }

        Assert.Equal(shots, run.Sound.CountOf("gunshot"));
        Assert.Equal(0, run.Runtime.All<Bullet>().Count);
        Assert.Single(run.Runtime.Log.Lines, l => l.Text == "activateragdooll");
        Assert.Equal(2, run.Sound.CountOf(FailClip));
        Assert.False(Gamemanager.instance!.powerBar3D.ActiveSelf);
        Assert.True(UiManager.instance!.LevelfailedPanel.ActiveSelf);
        // A retry would show index 1 as well, so this only rules out a move to another level; the
        // panel still being up rules out the retry.
        Assert.Equal(1, run.Runtime.Scenes.Active.BuildIndex);
    }

    // Most lost duels end in one of the enemy's head shots; the first seed whose duel ends in a body shot is kept.
    private static HeadlessHost BodyShotDeath()
    {
        for (var seed = 1; seed <= 30; seed++)
        {
            var run = LevelRun.Start(seed, startIndex: 1);
            Assert.True(new DuelPlayer(run).PlayUntil(() => Player.instance!.IsDown, grade => grade == 5, maxSeconds: 120), "the hero never fell");
            // A death with gameOver unset is the body-shot case. That run is returned still open
            // and the caller must dispose it; runs of rejected seeds are disposed here before the
            // next one starts.
            if (!Gamemanager.instance!.gameOver) return run;
            run.Dispose();
        }
        throw new InvalidOperationException("No seed up to 30 lost the duel to a body shot.");
    }

    [Fact]
    public void Retry_on_the_fail_panel_plays_the_level_again_and_counts_the_retry()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 1);
        var player = new DuelPlayer(run);
        Assert.True(player.PlayUntil(() => UiManager.instance!.LevelfailedPanel.ActiveSelf, grade => grade == 5, maxSeconds: 120));
        // Lets the panel's hold and growth pass first, so that the tap meets the button at its
        // final place and size.
        run.RunFor(PanelEntrance.DefaultHold + PanelEntrance.GrowTime);

        run.Tap(540, 840);
        run.RunFor(0.2);

        Assert.Equal(1, run.Runtime.Scenes.Active.BuildIndex);
        Assert.False(UiManager.instance!.LevelfailedPanel.ActiveSelf);
        // The run was started without given settings, so the 1 comes from this single retry.
        Assert.Equal(1, run.Runtime.Settings.GetInt("level3"));
        Assert.False(run.Runtime.Settings.HasKey("level"));
    }
}
