/*
 * Checks a zone that slows time while the hero runs through it and offers one tap to shoot an
 * enemy. Run plays the level and fills _level, RunTo places the runner at a depth before, in or
 * behind the zone, and Tap sends the shot. One test taps inside the zone and the other only
 * outside it, so together they cover both outcomes at the exit.
 */
using Farshot.Engine.Rendering;
using Farshot.Engine.Hosting;
using Farshot.Game.Duel;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Sniper;

public class SlowMotionTriggerTests : GameTest
{
    private ZoneScene _level = null!;

    private HeadlessHost Run() => Play([ZoneFixture.Level("1", s => _level = s)]);

    /// <summary>
    /// Runs two frames after the move, so the zone has reacted before the caller checks anything.
    /// </summary>
    private void RunTo(HeadlessHost run, float z)
    {
        _level.CarryTo(z);
        run.Frame();
        run.Frame();
    }

    // A tap, seen by the next frame; returns that frame's game time.
    private static double Tap(HeadlessHost run)
    {
        run.Tap();
        run.Frame();
        return run.Now;
    }

    private LineRenderer AimingLine => _level.Zone.bulletSpawner.RequireComponent<LineRenderer>();

    private int HeroBullets(HeadlessHost run) => run.Runtime.All<Bullet>().ToListOf().Count;

    [Fact]
    public void Entering_slows_time_and_arms_one_tap_that_drops_the_enemy_half_a_game_second_later()
    {
        var run = Run();
        RunTo(run, ZoneFixture.ZoneStart + 1);

        Assert.Equal(1, run.Runtime.Log.Count("slowmotion trigger"));
        Assert.Equal((0.5f, 0.01f), (run.Runtime.Time.TimeScale, MathF.Round(run.Runtime.Time.FixedStep, 5)));
        var hero = _level.Duel.Hero;
        Assert.Equal((true, 2), (hero.startIK, hero.nextTarget));
        Assert.Equal((false, true), (_level.Zone.gun1.ActiveSelf, _level.Zone.gun2.ActiveSelf));
        Assert.Equal(1, _level.Enemy.Woken);
        Assert.True(AimingLine.Enabled);
        Assert.True(_level.Duel.Hud.taptoshoot.ActiveSelf);

        var tapped = Tap(run);
        Assert.Equal(1, HeroBullets(run));
        Assert.False(AimingLine.Enabled);
        Assert.False(_level.Duel.Hud.taptoshoot.ActiveSelf);
        // The second tap is still inside the zone, yet the bullet count stays at one: an entry
        // arms a single shot.
        Tap(run);
        Assert.Equal(1, HeroBullets(run));

        run.RunUntil(() => _level.Enemy.Fallen > 0);
        // Both times are game time. At scale 0.5, the half second lasts one real second.
        Timing.AssertAt(tapped + 0.5, run.Now);

        RunTo(run, ZoneFixture.ZoneEnd + 1);
        Timing.AssertNormalTime(run.Runtime.Time);
        // The enemy fell before the exit, so it neither fires nor stops the runner.
        Assert.Equal((0, 0), (_level.EnemyMuzzle.Shots, _level.Runner.Stops));
        Assert.Equal((true, false), (_level.Zone.gun1.ActiveSelf, _level.Zone.gun2.ActiveSelf));
        Assert.False(hero.startIK);
    }

    [Fact]
    public void Taps_outside_do_nothing_and_running_through_without_one_stops_the_hero_and_lets_the_enemy_fire()
    {
        var run = Run();
        // One tap comes before the zone and another after the exit; neither may fire a bullet.
        Tap(run);
        RunTo(run, ZoneFixture.ZoneStart + 1);
        RunTo(run, ZoneFixture.ZoneEnd + 1);
        Tap(run);
        run.RunFor(1);

        Assert.Equal(0, HeroBullets(run));
        Assert.Equal(0, _level.Enemy.Fallen);
        Assert.Equal((1, 1), (_level.EnemyMuzzle.Shots, _level.Runner.Stops));
        Assert.False(AimingLine.Enabled);
        Assert.False(_level.Duel.Hud.taptoshoot.ActiveSelf);
        Timing.AssertNormalTime(run.Runtime.Time);

        // A second pass changes nothing: the log entry, the wake-up and the enemy's shot all stay
        // at one, so the zone works once per level.
        RunTo(run, ZoneFixture.ZoneStart + 1);
        RunTo(run, ZoneFixture.ZoneEnd + 1);
        Assert.Equal(1, run.Runtime.Log.Count("slowmotion trigger"));
        Assert.Equal((1, 1, 2), (_level.EnemyMuzzle.Shots, _level.Enemy.Woken, _level.Duel.Hero.nextTarget));
    }
}
