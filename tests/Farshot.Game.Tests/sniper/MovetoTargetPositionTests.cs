/*
 * Checks the hero's run to the sniper vantage point: waiting for the go-ahead, running with the
 * camera attached, and arriving. Run builds a level with the hero away from the vantage point, and
 * setting waitForSec on the approach releases the run. Arrival is recognised by the manager's
 * isScope turning true, after which the aiming hint slides in.
 */
using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Game.Sniper;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Sniper;

// The hero starts at the duel spot, 15 m short of the vantage point, and runs at 5 m/s.
public class MovetoTargetPositionTests : GameTest
{
    private SniperScene _level = null!;

    private HeadlessHost Run() => Play([SniperFixture.Level("1", s => _level = s, SniperSetup.Three() with { AtVantage = false })]);

    private Vector3 HeroAt => _level.Duel.Hero.Transform.Position;

    [Fact]
    public void Without_the_go_ahead_the_hero_never_moves_and_the_scope_stays_off()
    {
        var run = Run();

        run.RunFor(5);

        Assert.Equal(Vector3.Zero, HeroAt);
        Assert.False(_level.Duel.Manager.isScope);
    }

    [Fact]
    public void The_hero_runs_at_its_speed_with_the_camera_then_hands_it_to_the_vantage_point_and_enables_the_scope()
    {
        var run = Run();
        var view = _level.Duel.Views.mainCamera.Transform;
        var vantage = _level.Approach.target;
        _level.Approach.waitForSec = true;

        run.RunFor(1);

        // One second at 5 m/s gives 5 m, with 0.1 m allowed for frame steps.
        Assert.InRange(HeroAt.Z, 4.9f, 5.1f);
        Assert.Same(_level.Duel.Hero.Transform, view.Parent);
        // The trigger may still be pending or already used up by the change to "Run", so either
        // counts.
        Assert.True(_level.Duel.Hero.animator.HasTrigger("Runnning") || _level.Duel.Hero.animator.CurrentState == "Run");
        Assert.True(_level.Approach.runingSound.IsPlaying);
        Assert.Equal(MovetoTargetPosition.playerStates.isruning, _level.Approach.currentPlayerState);

        // The result is a time on the run's clock, not the time since this call: 15 m at 5 m/s
        // gives 3 s, including the second already run.
        var arrived = run.RunUntil(() => _level.Duel.Manager.isScope);
        Assert.InRange(arrived, 2.9, 3.1);
        Assert.Same(vantage, view.Parent);
        Assert.False(_level.Approach.runingSound.IsPlaying);
        Assert.True(_level.Duel.Hero.animator.HasTrigger("Idle"));

        var hint = _level.Scope.holdtoaimHelp;
        var shown = run.RunUntil(() => hint.ActiveSelf);
        Timing.AssertAt(arrived + MovetoTargetPosition.HintDelay, shown);
        run.RunFor(MovetoTargetPosition.HintSlideTime);
        Assert.Equal(0f, hint.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void A_hero_already_at_the_vantage_point_arrives_without_running()
    {
        var run = Run();
        // An offset of 5 cm counts as arrived, so a single frame must enable the scope without
        // starting the run animation or its sound.
        _level.Duel.Hero.Transform.Position = _level.Approach.target.Position + new Vector3(0.05f, 0, 0);
        _level.Approach.waitForSec = true;

        run.Frame();

        Assert.True(_level.Duel.Manager.isScope);
        Assert.Equal(MovetoTargetPosition.playerStates.isIdle, _level.Approach.currentPlayerState);
        Assert.False(_level.Duel.Hero.animator.HasTrigger("Runnning"));
        Assert.False(_level.Approach.runingSound.IsPlaying);
    }
}
