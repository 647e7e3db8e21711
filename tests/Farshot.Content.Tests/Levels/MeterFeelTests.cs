/*
 * Measures how many frames in a row the meter's arrow spends in the head-shot band on level 1,
 * waiting for the meter without any input first.
 */
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Levels;

public sealed class MeterFeelTests
{
    [Fact]
    public void The_arrow_stands_in_the_head_shot_band_at_least_four_frames_a_pass_at_sixty_frames_a_second()
    {
        using var run = LevelRun.Start(seed: 1, startIndex: 1);
        Assert.Equal(1f / 60, run.FrameTime, 6);
        run.RunUntil(() => Gamemanager.instance!.powerBar3D.ActiveInHierarchy, maxGameSeconds: 10);
        var bar = Gamemanager.instance!.powerBar3D.RequireComponent<BarMeter>();
        var arrow = bar.Transform.GetChild(0);
        var stays = new List<int>();
        var frames = 0;

        // Runs 600 frames, ten seconds at this frame time, and closes a stay when the arrow leaves
        // the band.
        for (var i = 0; i < 600; i++)
        {
            run.Frame();
            if (MeterGrade.Of(arrow.LocalPosition.X, bar.bands) == MeterGrade.HeadShot) frames++;
            else if (frames > 0)
            {
                stays.Add(frames);
                frames = 0;
            }
        }

        Assert.True(stays.Count >= 8, $"the arrow crossed the centre only {stays.Count} times in ten seconds");
        // The lower limit keeps the band hittable, the upper one keeps it from being too easy.
        Assert.All(stays, stay => Assert.InRange(stay, 4, 12));
    }
}
