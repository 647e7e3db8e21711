/*
 * Plays arena levels through scheduled input and checks wins, losses, sounds, stored progress and
 * the buttons of the end panels. Most tests start a level with a fixed seed, queue a script on an
 * ArenaPlayer and let PlayUntil run frames until the level is over. The outcome is then read from
 * canvasmanager, GameManager, the sound counts and the log. The two managers are reached through
 * static instances that change when a scene is loaded, so they are read again after a reload.
 */
using Farshot.Engine.Hosting;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;
using Farshot.Game.Arena;

namespace Farshot.Content.Tests.Levels;

public sealed class ArenaPlaythroughTests
{
    /// <summary>
    /// The build index of the arena used by the tests that need just one, and the index that Retry
    /// must bring back.
    /// </summary>
    private const int Arena = 3;

    /// <summary>
    /// Teammates can carry the same component as the hero, so the first one not marked as a
    /// teammate is taken. A level without a hero stops the test here with a clear message.
    /// </summary>
    private static JoystickPlayerExample Hero(HeadlessHost run)
    {
        foreach (var c in run.Runtime.All<JoystickPlayerExample>())
            if (!c.isTeamMate) return c;
        throw new InvalidOperationException("The arena has no hero.");
    }

    /// <summary>
    /// Counts debug lines whose whole text matches. The tests compare the count with 1, so a
    /// milestone reported twice fails just as a missing one does.
    /// </summary>
    private static int Logged(HeadlessHost run, string line) =>
        run.Runtime.Log.Lines.Count(l => l.Level == Engine.Services.LogLevel.Debug && l.Text == line);

    [Fact]
    public void Level_three_is_won_by_holding_through_every_door_and_blasting_the_big_enemy()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: Arena);
        var hero = Hero(run);
        var blasts = 0;
        var teammateJoined = false;
        // Nothing is played here: the calls only queue input at growing clock times. The first tap
        // falls at 1.0 s, and with its 0.3 s gap and the wait of 0.4 s the first hold starts at
        // 1.7 s. The waits give the hands time to shoot, so changing one number shifts all the
        // input after it.
        var player = new ArenaPlayer(run)
            .Tap().Wait(0.4)
            .Hold(0.5, 0, 1).Wait(3.5)
            .Hold(0.35, 1, 0.3f).Hold(3.2, 0, 1).Wait(6)
            .Hold(2.9, 0, 1).Wait(2.75).Tap().Wait(5)
            .Hold(2.6, 0, 1).Wait(5)
            .Hold(2, 0, 1);

        var won = player.PlayUntil(() =>
        {
            // The callback runs after every frame, so it catches the one frame in which the finger
            // lifts while the blast is showing. A check after the level would come too late.
            if (hero.PowerUpBlast.ActiveSelf && run.Runtime.Input.PointerWentUp) blasts++;
            // Joining is remembered across frames, because the final check needs to know only that
            // it happened at some point.
            foreach (var mate in run.Runtime.All<TeamMateScript>()) teammateJoined |= mate.HasJoined;
            return canvasmanager.Instance!.levelWinPanel.ActiveSelf || GameManager.Instance!.isGameOver;
        });

        // PlayUntil also returns true on a loss, since the callback stops on either ending. This
        // line therefore rules out just a script that ran dry, and the next one tells a win from a
        // loss.
        Assert.True(won, "the arena was neither won nor lost");
        Assert.False(GameManager.Instance!.isGameOver, "an enemy caught the hero");
        Assert.Equal(0f, canvasmanager.Instance!.liveCount);
        Assert.True(blasts > 0, "no power blast went off");
        Assert.True(teammateJoined, "the teammate never joined");
        Assert.Equal(1, run.Sound.CountOf("level complete"));
        Assert.Equal(1, Logged(run, Game.Common.Milestones.LevelWon));
        Assert.True(run.Sound.CountOf("gunshot") > 20, "the hands hardly fired");
    }

    // Steering from 1.4 s to 2.0 s: W held, or the gamepad's left stick pushed up; the finger on the screen is never used.
    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    public void Held_keys_or_the_gamepads_stick_run_the_arena_hero_for_as_long_as_they_steer(string how)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: Arena);
        var hero = Hero(run);
        new ArenaPlayer(run).Tap();
        if (how == "keys") run.Input.KeyDown(1.4, Engine.Input.Key.W).KeyUp(2.0, Engine.Input.Key.W);
        else run.Input.Pad(1.4, "left", 0, 1).Pad(2.0, "left", 0, 0);

        // The samples are taken after 1.35, 1.65, 2.0 and 2.5 s of running. The first lies just
        // before the steering starts, the third at its end, and the fourth shows how far the hero
        // still slides.
        run.RunFor(1.35);
        var before = hero.Transform.Position.Z;
        run.RunFor(0.3);
        var midway = hero.Transform.Position.Z;
        run.RunFor(0.35);
        var after = hero.Transform.Position.Z;
        run.RunFor(0.5);

        Assert.True(midway - before > 0.5f, $"the hero ran {midway - before} m in the first 0.3 s of steering");
        Assert.True(after - midway > 0.5f, $"the hero ran {after - midway} m in the last 0.35 s of steering");
        // A short slide is allowed, but less than 0.3 of the distance covered while steering:
        // after a run of 4 m the hero may drift under 1.2 m.
        Assert.True(hero.Transform.Position.Z - after < 0.3f * (after - before), "the hero ran on after the steering stopped");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(11)]
    public void A_straight_drag_down_holds_the_hero_against_the_back_wall(int level)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: level);
        var hero = Hero(run);
        // The knob is pulled 150 px down and held from 1.1 s to 8 s, far longer than the way back
        // to the wall takes. The 600 frames last ten seconds at 60 a second, so the release is
        // played too.
        run.Input.Down(1, 540, 600).Move(1.1, 540, 450).Up(8, 540, 450);

        run.RunFrames(600);

        var position = hero.Transform.Position;
        Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Z), $"the hero ended at {position}");
        Assert.True(position.Z < -5, $"the hero never ran back: {position}");
        // The height may differ from zero by a millimetre at most, so a hero pushed up the wall or
        // through the floor fails.
        Assert.InRange(position.Y, -1e-3f, 1e-3f);
    }

    [Fact]
    public void Level_three_is_lost_by_running_into_the_first_group()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: Arena);
        var hero = Hero(run);
        // The short sidestep sets the lane, and the six-second hold then runs straight on with no
        // pause for the hands to clear the way.
        var player = new ArenaPlayer(run).Tap().Wait(0.4).Hold(0.35, 1, 0.3f).Hold(6, 0, 1);

        var lost = player.PlayUntil(() => GameManager.Instance!.isGameOver);

        Assert.True(lost, "the hero ran through unharmed");
        Assert.True(canvasmanager.Instance!.levelFailPanel.ActiveSelf);
        Assert.False(canvasmanager.Instance.levelWinPanel.ActiveSelf);
        // The hero's component must be switched off by the loss, so that the finger still held
        // down no longer steers.
        Assert.False(hero.Enabled);
        Assert.Equal(1, run.Sound.CountOf("level failed"));
        Assert.Equal(1, Logged(run, Game.Common.Milestones.LevelFailed));
    }

    [Fact]
    public void The_retry_button_on_the_fail_panel_brings_the_arena_back()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: Arena);
        // The last hold is queued to end at 8.1 s: 1.0 + 0.3 + 0.4 + 0.35 + 0.05 + 6. The loss
        // comes earlier, so the finger is still down when PlayUntil returns.
        new ArenaPlayer(run).Tap().Wait(0.4).Hold(0.35, 1, 0.3f).Hold(6, 0, 1).PlayUntil(() => GameManager.Instance!.isGameOver);
        // Kept to prove a real reload: the build index is the same before and after, but a newly
        // loaded level has a new manager.
        var first = GameManager.Instance;
        // Past the end of the hold, so the next press is a fresh one on the panel.
        run.RunFor(6);
        // The Retry button sits 130 px below the panel's centre.
        run.Input.Click(run.Input.Clock + 0.05, 540, 830);
        run.RunFor(0.5);

        Assert.Equal(Arena, run.Runtime.Scenes.Active.BuildIndex);
        Assert.NotSame(first, GameManager.Instance);
        Assert.False(GameManager.Instance!.isGameOver);
    }

    // Each later arena's win as a player plays it: lure a wave, let the hands shoot, blast the big ones as they
    // close in, and run on through the doors; the boss arenas end by wearing the boss down through its gate.
    private static readonly Dictionary<int, Func<ArenaPlayer, ArenaPlayer>> Wins = new()
    {
        [4] = p => p.Tap().Wait(0.4).Hold(0.9, 0, 1).Wait(2).Hold(0.15, 0, 1).Wait(3).Tap()
            .Hold(0.35, 1, 0.3f).Hold(2.6, 0, 1).Wait(2.2).Tap()
            .Wait(1).Hold(2.9, 0, 1).Wait(5)
            .Hold(2.5, 0, 1).Wait(8.95).Tap(),
        [8] = p => p.Wait(0.7).Hold(0.35, -1, 0.3f).Wait(2).Hold(0.3, 0, 1).Wait(3).Hold(0.4, 0, 1).Wait(3)
            .Hold(2.2, 0, 1).Wait(1).Hold(0.6, 0, 1).Wait(1)
            .Hold(3, 0, 1).Wait(1.8).Tap()
            .Wait(1).Hold(3.05, 0, 1).Wait(2),
        [11] = p => p.Tap().Wait(0.4).Hold(0.9, 0, 1).Wait(2.8).Tap()
            .Wait(0.5).Hold(0.35, 1, 0.3f).Hold(2.6, 0, 1).Wait(2.45).Tap()
            .Wait(0.5).Hold(0.2, 0, 1).Wait(3).Hold(2.8, 0, 1).Wait(2.9).Tap()
            .Wait(2).Hold(2.95, 0, 1).Wait(11.05).Tap(),
    };

    [Theory]
    [InlineData(4, true)]
    [InlineData(8, false)]
    [InlineData(11, true)]
    public void Each_later_arena_is_won_by_input_alone(int level, bool boss)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: level);
        var blasts = 0;
        var bossBarShown = false;
        var player = Wins[level](new ArenaPlayer(run));
        var hero = Hero(run);

        // The boss bar and the blasts are watched in every frame, because neither has to be
        // visible any more when the level ends.
        var over = player.PlayUntil(() =>
        {
            if (hero.PowerUpBlast.ActiveSelf && run.Runtime.Input.PointerWentUp) blasts++;
            bossBarShown |= canvasmanager.Instance!.BossPanel.ActiveSelf;
            return canvasmanager.Instance!.levelWinPanel.ActiveSelf || GameManager.Instance!.isGameOver;
        });

        Assert.True(over, "the arena was neither won nor lost");
        Assert.False(GameManager.Instance!.isGameOver, "an enemy caught the hero");
        Assert.Equal(0f, canvasmanager.Instance!.liveCount);
        Assert.True(blasts > 0, "no power blast went off");
        // Checked both ways: arenas 4 and 11 must show the bar at some point, and arena 8 must
        // never show it.
        Assert.Equal(boss, bossBarShown);
        if (boss) Assert.True(canvasmanager.Instance.BossDamage <= 0, "the boss outlived the level");
        // An arena without teammates passes, as the loop then has nothing to check.
        foreach (var mate in run.Runtime.All<TeamMateScript>()) Assert.True(mate.HasJoined, "a teammate was left waiting");
        Assert.Equal(1, run.Sound.CountOf("level complete"));
        Assert.Equal(1, Logged(run, Game.Common.Milestones.LevelWon));
    }

    // Level 8's way runs up the left-hand lane, the others' up the right.
    [Theory]
    [InlineData(4, true, 1)]
    [InlineData(8, false, -1)]
    [InlineData(11, true, 1)]
    public void Each_later_arena_is_lost_by_running_into_its_first_wave(int level, bool lift, float side)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: level);
        var player = new ArenaPlayer(run);
        // Arena 8 starts without a lift, so its script goes straight to the hold at 1.0 s, while
        // the others start theirs at 1.7 s.
        if (lift) player.Tap().Wait(0.4);
        player.Hold(0.35, side, 0.3f).Hold(6, 0, 1);

        var lost = player.PlayUntil(() => GameManager.Instance!.isGameOver);

        Assert.True(lost, "the hero ran through unharmed");
        Assert.True(canvasmanager.Instance!.levelFailPanel.ActiveSelf);
        Assert.False(canvasmanager.Instance.levelWinPanel.ActiveSelf);
        Assert.Equal(1, run.Sound.CountOf("level failed"));
        Assert.Equal(1, Logged(run, Game.Common.Milestones.LevelFailed));
    }

    [Fact]
    public void The_running_sound_plays_while_the_hero_runs_and_stays_off_once_the_level_is_lost()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 8);
        var playing = new List<bool>();
        // The first hold lasts from 1.5 to 2.1 s, the sidestep from 2.65 to 3.0 s and the long run
        // from 3.05 s on. The marks at 1.2, 1.9, 2.5 and 3.5 s thus fall before, during and after
        // the first hold and within the long run.
        var player = new ArenaPlayer(run).Wait(0.5).Hold(0.6, 0, -1).Wait(0.5).Hold(0.35, -1, 0.3f).Hold(6, 0, 1).Wait(1).Hold(1, 0, 1);
        var marks = new[] { 1.2, 1.9, 2.5, 3.5 };
        var next = 0;
        var lost = player.PlayUntil(() =>
        {
            if (next < marks.Length && run.Input.Clock >= marks[next])
            {
                playing.Add(GameManager.Instance!.RunningSound!.IsPlaying);
                next++;
            }
            // Waiting for the last mark as well makes sure that all four samples exist even if the
            // loss comes early.
            return GameManager.Instance!.isGameOver && run.Input.Clock > marks[^1];
        });
        Assert.True(lost, "the hero ran through unharmed");
        var lostAt = run.Input.Clock;
        var afterLoss = false;
        // A new player's clock starts at 1.0, so waiting lostAt - 0.9 puts the new hold 0.1 s
        // after the loss. The callback stops at the first frame in which the sound plays.
        new ArenaPlayer(run).Wait(lostAt - 0.9).Hold(1.5, 0, 1).PlayUntil(() => afterLoss |= GameManager.Instance!.RunningSound!.IsPlaying, grace: 1);

        // Standing, running, stopped again, running into the wave.
        Assert.Equal([false, true, false, true], playing);
        Assert.False(afterLoss, "the running sound came back after the level was lost");
    }

    /// <summary>
    /// Arena 11 has a boss bar too, yet it must not start this track, so the music does not simply
    /// follow from having a boss.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(11, 0)]
    public void Only_the_arena_named_four_starts_the_boss_music(int level, int times)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: level);

        run.RunFor(2);

        Assert.Equal(times, run.Sound.CountOf("boss fight"));
    }

    [Fact]
    public void The_random_level_button_of_the_fail_panel_stores_the_draw_and_the_arena_count_and_loads_the_draw()
    {
        // The three stored numbers differ from each other and from the arena's index, so a value
        // written under the wrong key shows up.
        using var run = LevelRun.Start(seed: 3, settingsJson: """{ "level": 7, "levelnumber": 9, "leveltext": 4 }""", startIndex: Arena);
        new ArenaPlayer(run).Tap().Wait(0.4).Hold(0.35, 1, 0.3f).Hold(6, 0, 1).PlayUntil(() => GameManager.Instance!.isGameOver);
        run.RunFor(6);
        var clicks = run.Sound.CountOf("button click");

        // The button sits 300 px below the panel's centre.
        run.Input.Click(run.Input.Clock + 0.05, 540, 660);
        run.RunFor(0.5);

        var loaded = run.Runtime.Scenes.Active.BuildIndex;
        // The draw must lie from 1 to 3 and be stored as the level. The arena count goes from 4 to
        // 5, while the level number stays 9.
        Assert.InRange(loaded, 1, 3);
        Assert.Equal(loaded, run.Runtime.Settings.GetInt("level", 0));
        Assert.Equal(5, run.Runtime.Settings.GetInt("leveltext", 0));
        Assert.Equal(9, run.Runtime.Settings.GetInt("levelnumber", 0));
        // The count taken before the press must not change: this button makes no click sound.
        Assert.Equal(clicks, run.Sound.CountOf("button click"));
    }

    [Theory]
    [InlineData(11, true)]
    [InlineData(12, false)]
    public void Next_at_the_end_of_the_list_first_shows_the_finished_card_then_keeps_the_random_rule(int stored, bool card)
    {
        var last = BuildList.Scenes.Count - 1;
        using var run = LevelRun.Start(seed: 3, settingsJson: $$"""{ "level": {{stored}}, "levelnumber": 11 }""", startIndex: last);
        run.RunFor(0.5);
        // The panel is opened directly, without a win, because only the rule behind NEXT is
        // tested. The button is pressed after the panel's entrance, when it has reached its place.
        canvasmanager.Instance!.levelWinPanel.SetActive(true);
        run.RunFor(PanelEntrance.DefaultHold + PanelEntrance.GrowTime);

        // NEXT sits 130 px below the panel's centre.
        run.Input.Click(run.Input.Clock + 0.05, 540, 830);
        run.RunFor(0.5);
        // Both parts are needed: the card is showing and the last level is still loaded. The null
        // checks cover the case without a card, where the scene loaded by then may have no
        // canvasmanager.
        Assert.Equal(card, canvasmanager.Instance?.finishedCard?.ActiveSelf == true && run.Runtime.Scenes.Active.BuildIndex == last);
        if (card)
        {
            // Showing the card must not move the progress on; the stored numbers change only once
            // PLAY ON is pressed.
            Assert.Equal(stored, run.Runtime.Settings.GetInt("level", 0));
            Assert.Equal(11, run.Runtime.Settings.GetInt("levelnumber", 0));
            // The card's PLAY ON sits 200 px below the middle, over the win panel's Privacy button.
            run.Input.Click(run.Input.Clock + 0.05, 540, 760);
            run.RunFor(0.5);
        }

        Assert.InRange(run.Runtime.Scenes.Active.BuildIndex, 0, last - 1);
        Assert.Equal(stored + 1, run.Runtime.Settings.GetInt("level", 0));
        Assert.Equal(12, run.Runtime.Settings.GetInt("levelnumber", 0));
        // An opened address would mean that the press on PLAY ON went through the card to the
        // Privacy button beneath it.
        Assert.Empty(run.UrlOpener.Opened);
    }

    [Fact]
    public void The_arena_banner_names_the_level_by_the_number_the_player_reached_over_the_arena_count()
    {
        using var run = LevelRun.Start(seed: 3, settingsJson: """{ "levelnumber": 3, "leveltext": 2 }""", startIndex: Arena);
        run.RunFor(0.5);

        var shown = new List<string>();
        foreach (var text in run.Runtime.All<Engine.Ui.Text>())
            if (text.IsActiveAndEnabled && text.Value.Contains("level", StringComparison.OrdinalIgnoreCase)) shown.Add(text.Value);

        // The list is compared whole, so a further visible text containing "level" fails as well.
        // The unequal stored numbers, 3 and 2, make swapped lines visible.
        Assert.Equal(["LEVEL 2", "Level 3"], shown);
    }
}
