/*
 * Measures how the duel's power meter feels to a player and checks the timing around it. SweepOf
 * starts a level, brings it to the meter and records the arrow for ten seconds; the difficulty
 * test compares these records from one main level to the next. The other two tests check that the
 * lines of text come before the meter and that the muzzle flash is brief. Frame counts rest on a
 * step of 1/60 s.
 */
using System.Numerics;
using Farshot.Game.Choices;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Levels;

public sealed class DuelFeelTests
{
    // The head shot is a skill in the first level and harder in each later one: the sweep's pass shortens and the
    // frames the arrow stands in the head-shot band, at 60 frames a second, grow fewer.
    [Fact]
    public void Every_main_level_s_sweep_keeps_within_the_bands_and_the_run_grows_harder_from_a_gentle_first_level()
    {
        // The index is attached before filtering, so it remains the place in the build list, which
        // is what a level is started by.
        var levels = BuildList.Entries.Select((entry, index) => (entry, index)).Where(e => e.entry.Kind == LevelKind.MainMission).Select(e => e.index).ToList();
        var sweeps = levels.Select(level => (level, feel: SweepOf(level))).ToList();

        Assert.True(sweeps[0].feel.FewestFrames >= 3, $"level {sweeps[0].level} holds the arrow in the head-shot band only {sweeps[0].feel.FewestFrames} frames a pass");
        for (var i = 1; i < sweeps.Count; i++)
        {
            var (earlier, later) = (sweeps[i - 1], sweeps[i]);
            // The frames may stay equal between neighbours, but the pass must get shorter: 4, 3, 3
            // frames is fine if the time falls at each step.
            Assert.True(later.feel.FewestFrames <= earlier.feel.FewestFrames && later.feel.PassTime < earlier.feel.PassTime,
                $"level {later.level} ({later.feel}) is no harder than level {earlier.level} ({earlier.feel})");
            Assert.True(later.feel.FewestFrames >= 1, $"level {later.level} never shows the arrow in the head-shot band");
        }
        // Needed because the loop would accept the same frame count in every level.
        Assert.True(sweeps[^1].feel.FewestFrames < sweeps[0].feel.FewestFrames, "the last main level is no harder to head-shoot than the first");
    }

    /// <summary>
    /// FewestFrames is the shortest stay in the head-shot band, and PassTime the mean number of
    /// seconds between two turns of the arrow.
    /// </summary>
    private sealed record SweepFeel(int FewestFrames, double PassTime);

    // Reaches the level's meter as a player does (out of the helicopter, or the run started), then watches it sweep.
    private static SweepFeel SweepOf(int level)
    {
        using var run = LevelRun.Start(seed: 1, startIndex: level);
        Assert.Equal(1f / 60, run.FrameTime, 6);
        run.Frame();
        if (run.Runtime.FindFirst<Helicaptor>() is not null) HelicopterOpening.JumpOutIfAboard(run);
        if (run.Runtime.FindFirst<Farshot_PlayerSplineFollower>() is not null) run.Tap();
        run.RunUntil(() => Gamemanager.instance!.powerBar3D.ActiveInHierarchy, maxGameSeconds: 20);
        var arrow = Gamemanager.instance!.powerBar3D.Transform.GetChild(0);
        var stays = new List<int>();
        var turns = new List<double>();
        var (frames, last, direction) = (0, arrow.LocalPosition.X, 0f);

        for (var i = 0; i < 600; i++)
        {
            run.Frame();
            var x = arrow.LocalPosition.X;
            Assert.InRange(MathF.Abs(x), 0f, MeterGrade.Edges[^1]);
            // A frame without movement is skipped, and the first movement only sets the direction,
            // so a turn is counted only when the arrow reverses.
            if (MathF.Sign(x - last) is var now && now != 0 && now != direction)
            {
                if (direction != 0) turns.Add(run.Now);
                direction = now;
            }
            last = x;
            if (MeterGrade.Of(x) == MeterGrade.HeadShot) frames++;
            else if (frames > 0)
            {
                // A stay is stored when the arrow leaves the band, so one still open after the
                // last frame is not counted as a short one.
                stays.Add(frames);
                frames = 0;
            }
        }

        Assert.True(turns.Count >= 5, $"level {level}: the arrow turned only {turns.Count} times in ten seconds");
        // Five turns enclose four passes: turns at 1, 2, 3, 4 and 5 s give (5 - 1) / 4 = 1 s.
        // Fewer than five stays give 0, which fails the difficulty test.
        return new SweepFeel(stays.Count >= 5 ? stays.Min() : 0, (turns[^1] - turns[0]) / (turns.Count - 1));
    }

    [Fact]
    public void The_lines_wait_for_the_hero_to_jump_out_and_both_show_before_the_meter()
    {
        using var run = LevelRun.Start(seed: 1, startIndex: 1);
        run.Frame();
        var hud = UiManager.instance!;

        Assert.False(hud.enemyTextBox.ActiveSelf);
        Assert.False(hud.playerTextBox.ActiveSelf);
        HelicopterOpening.JumpOutIfAboard(run);
        // Both lines must be visible in the same frame; one replacing the other would run into the
        // time limit.
        run.RunUntil(() => hud.playerTextBox.ActiveSelf && hud.enemyTextBox.ActiveSelf, maxGameSeconds: 5);
        Assert.False(Gamemanager.instance!.powerBar3D.ActiveSelf);
    }

    [Fact]
    public void The_muzzle_flash_is_a_burst_gone_within_a_few_frames_while_the_shot_sounds()
    {
        using var run = LevelRun.Start(seed: 1, startIndex: 1);
        HelicopterOpening.JumpOutIfAboard(run);
        run.RunUntil(() => Gamemanager.instance!.powerBar3D.ActiveInHierarchy, maxGameSeconds: 10);
        var flash = Player.instance!.playerBulletSpawner.shooteffect;
        var burst = flash.Transform.GetChild(0);

        run.Tap();
        run.RunUntil(() => flash.ActiveSelf, maxGameSeconds: 2);
        Assert.True(burst.LocalScale.X > 0);
        run.RunFor(0.1);

        // The flash object stays active after 0.1 s, about six frames, so the end of the burst
        // shows in its scale and not in the object being switched off.
        Assert.True(flash.ActiveSelf);
        Assert.Equal(Vector3.Zero, burst.LocalScale);
        Assert.Equal(1, run.Sound.CountOf("gunshot"));
    }
}
