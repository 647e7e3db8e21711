/*
 * Drives the hero along the runner fixture's route and checks where he halts, what sets him going
 * again and where his choice shot flies. Run builds the level, fills _run and plays one frame, so
 * the hero is waiting for the first tap when a test begins. RunRecordingStops then steps the host
 * and notes the distance at each halt, and its callback lets a test act at that moment, for
 * example to schedule the next start.
 */
using Farshot.Engine.Hosting;
using Farshot.Game.Common;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Choices;

public class RunnerTests : GameTest
{
    private RunnerFixture.Runner _run = null!;

    private HeadlessHost Run(float frameTime)
    {
        // The callback fills _run while the level is built, so _run must not be read before this
        // method returns.
        var host = Host([RunnerFixture.Level(r => _run = r)], frameTime: frameTime);
        host.Start();
        host.Frame();
        return host;
    }

    // Each stop: where the hero stood when his follower switched off, in order.
    private List<float> RunRecordingStops(HeadlessHost host, double seconds, Action<float>? atStop = null)
    {
        var stops = new List<float>();
        var was = _run.Hero.AutoFollow;
        for (var t = 0.0; t < seconds; t += host.FrameTime)
        {
            host.Frame();
            var now = _run.Hero.AutoFollow;
            // A stop is the frame where AutoFollow goes from on to off. Comparing with the
            // previous frame records a halt once, however long it lasts.
            if (was && !now)
            {
                stops.Add(_run.Hero.Distance);
                atStop?.Invoke(_run.Hero.Distance);
            }
            was = now;
        }
        return stops;
    }

    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 60)]
    [InlineData(1f / 144)]
    [InlineData(0.25f)]
    public void The_first_tap_starts_the_run_and_each_stop_hands_over_once_in_route_order_at_any_frame_rate(float frameTime)
    {
        // At 0.25 s a frame the hero covers 1.5 m, so whole frames would put him at 7.5 m and then
        // 9 m. The expected 8 m therefore proves that he halts at the trigger itself and not where
        // the frame ends.
        var host = Run(frameTime);
        Assert.False(_run.Hero.AutoFollow);
        host.Tap();

        // The callback restarts the run after 1 s at the first two stops and not at the plain one,
        // where the recording should end with the hero standing.
        var stops = RunRecordingStops(host, 30, at =>
        {
            // What the player's choice or the won duel would do: the run goes on.
            if (at < RunnerFixture.PlainAt) _run.Follower.CallLater(nameof(Game.Choices.Farshot_PlayerSplineFollower.startMove), 1f);
        });

        Assert.Equal([RunnerFixture.OptionsAt, RunnerFixture.EndOfOptionsAt, RunnerFixture.PlainAt], stops.Select(d => MathF.Round(d, 3)));
        Assert.Equal(1, host.Runtime.Log.Count(Milestones.ChoicePanel(0)));
        Assert.True(_run.Duel.Manager.powerBar3D.ActiveSelf);
        Assert.False(_run.Rig.AutoFollow);
    }

    [Fact]
    public void Later_taps_do_not_restart_a_stopped_run()
    {
        var host = Run(1f / 60);
        host.Tap();
        // Three seconds is well past the 1.33 s needed to reach the options stop at 8 m.
        RunRecordingStops(host, 3);
        Assert.False(_run.Hero.AutoFollow);

        host.Tap();
        host.RunFor(1);

        Assert.False(_run.Hero.AutoFollow);
        Assert.Equal(RunnerFixture.OptionsAt, _run.Hero.Distance, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hero_s_choice_shot_flies_at_the_aim_point_and_the_run_resumes_a_second_later(bool dontHit)
    {
        var host = Run(1f / 60);
        _run.Follower.dontHitPlayer = dontHit;
        host.Tap();
        RunRecordingStops(host, 3);

        _run.Panel.OnGirlButtonPress();
        // The waits bracket the restart: the hero still stands 1.45 s after the press and is
        // running by 1.55 s.
        host.RunFor(0.55);
        var shot = host.Runtime.FindFirst<Game.Choices.Options_Bullet>()!;
        Assert.Equal(dontHit ? "dontHit" : "Option Bullet(Clone)", shot.Object.Name);
        var toAim = System.Numerics.Vector3.Normalize(_run.Aim.Transform.Position - shot.Transform.Position);
        // Both vectors have unit length, so a dot product above 0.999 means the shot points within
        // about 2.6 degrees of the aim point.
        Assert.True(System.Numerics.Vector3.Dot(shot.Transform.Forward, toAim) > 0.999f);
        host.RunFor(0.9);
        Assert.False(_run.Hero.AutoFollow);
        host.RunFor(0.1);
        Assert.True(_run.Hero.AutoFollow);
    }
}
