/*
 * Checks how Time turns real frame lengths into game time and fixed physics steps, with the steps
 * counted as OnPhysicsStep entries in a log.
 */
using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Core;

public class TimeTests
{
    [Fact]
    public void Time_scale_scales_frame_and_game_time_but_not_real_time()
    {
        var rt = TestRuntime.Start(_ => { });
        rt.Time.TimeScale = 0.25f;

        // Each 0.2 s frame at scale 0.25 adds 0.05 s of game time, so two give 0.1 s against 0.4 s
        // real.
        rt.Frame(0.2f);
        rt.Frame(0.2f);

        Assert.Equal(0.05f, rt.Time.DeltaTime, 1e-6f);
        Assert.Equal(0.2f, rt.Time.RealDeltaTime, 1e-6f);
        Assert.Equal(0.1, rt.Time.Now, 1e-6);
        Assert.Equal(0.4, rt.Time.RealNow, 1e-6);
        Assert.Equal(2, rt.Time.FrameCount);
    }

    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(0.45f, 0.009f, 50)]
    [InlineData(2f, 0.02f, 100)]
    [InlineData(0.5f, 0.02f, 25)]
    [InlineData(0f, 0.02f, 0)]
    public void The_fixed_step_runs_in_game_time(float timeScale, float step, int stepsPerRealSecond)
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(TestRuntime.Recorders(log, "a"));
        rt.Time.TimeScale = timeScale;
        rt.Time.FixedStep = step;
        rt.Frames(log);
        log.Clear();

        // Sixty frames make one real second, so the count is timeScale / step: 0.45 / 0.009 = 50.
        // At scale 0 no game time passes and no step runs.
        rt.Frames(log, 60);

        Assert.Equal(stepsPerRealSecond, log.Of("a.OnPhysicsStep").Count);
    }

    [Fact]
    public void A_long_frame_runs_at_most_the_step_cap_and_drops_the_rest()
    {
        var log = new HookLog();
        var rt = TestRuntime.Start(TestRuntime.Recorders(log, "a"));
        rt.Time.FixedStep = 0.02f;
        rt.Time.MaxStepsPerFrame = 5;
        rt.Frames(log);
        log.Clear();

        // One second holds 50 steps of 0.02 s, but the cap lets 5 run. The 0.01 s frame that
        // follows is shorter than a step, so a step there would be backlog carried over.
        rt.Frames(log, 1, frameTime: 1f);
        rt.Frames(log, 1, frameTime: 0.01f);

        Assert.Equal(new[] { "--", "a.OnPhysicsStep", "a.OnPhysicsStep", "a.OnPhysicsStep", "a.OnPhysicsStep", "a.OnPhysicsStep", "--" },
            log.Entries.Where(e => e == "--" || e.EndsWith("OnPhysicsStep", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_step_cap_below_one_is_refused(int cap)
    {
        var rt = TestRuntime.Start(_ => { });
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => rt.Time.MaxStepsPerFrame = cap);
        Assert.Contains("step", e.Message);
    }
}
