/*
 * Checks the duel's timing as a player perceives it: how long the arrow stays in the head-shot
 * band, when the spoken lines appear, and how briefly the muzzle flash shows. Each test starts
 * level 1 and uses HelicopterOpening to get the hero out, since the duel does not begin while he
 * is aboard.
 */
using System.Numerics;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Levels;

public sealed class DuelFeelTests
{
    [Fact]
    public void The_arrow_stands_in_the_head_shot_band_at_least_four_frames_a_pass_at_sixty_frames_a_second()
    {
        using var run = LevelRun.Start(seed: 1, startIndex: 1);
        // The limits below are counted in frames, so they only mean something at this frame time;
        // the 600 frames of the loop are ten seconds.
        Assert.Equal(1f / 60, run.FrameTime, 6);
        HelicopterOpening.JumpOutIfAboard(run);
        run.RunUntil(() => Gamemanager.instance!.powerBar3D.ActiveInHierarchy, maxGameSeconds: 10);
        var bar = Gamemanager.instance!.powerBar3D.RequireComponent<BarMeter>();
        var arrow = bar.Transform.GetChild(0);
        var stays = new List<int>();
        var frames = 0;

        for (var i = 0; i < 600; i++)
        {
            run.Frame();
            if (MeterGrade.Of(arrow.LocalPosition.X, bar.bands) == MeterGrade.HeadShot) frames++;
            else if (frames > 0)
            {
                // A stay is recorded when the arrow leaves the band, so one still running at the
                // last frame is not counted.
                stays.Add(frames);
                frames = 0;
            }
        }

        Assert.True(stays.Count >= 8, $"the arrow crossed the centre only {stays.Count} times in ten seconds");
        // Four to twelve frames is about 67 to 200 milliseconds.
        Assert.All(stays, stay => Assert.InRange(stay, 4, 12));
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
        run.RunUntil(() => hud.playerTextBox.ActiveSelf && hud.enemyTextBox.ActiveSelf, maxGameSeconds: 5);
        // Both lines are up at this moment, so a hidden meter proves their order.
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

        // The flash object stays active; the burst disappears by its child shrinking to zero
        // scale, so both are checked.
        Assert.True(flash.ActiveSelf);
        Assert.Equal(Vector3.Zero, burst.LocalScale);
        Assert.Equal(1, run.Sound.CountOf("gunshot"));
    }
}
