/*
 * Checks when the two hands fire and at whom, and what the character or a teammate sets off by
 * passing a door or the end zone. Targets supplies enemies that stand still and outlast the shots,
 * LaunchFrames turns the activity of the right pool into frame numbers, and RunUp drags the
 * joystick so that the character runs forward into a trigger. Doors and end zones are placed in
 * the arena's builder, and the tests read the gate, the gate count or the shooter afterwards.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Game.Arena;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Arena;

public class HandShooterTests : ArenaTest
{
    /// <summary>The frames in which the right pool launched a bullet, counted from the start.</summary>
    private static List<long> LaunchFrames(HeadlessHost run, ArenaScene arena, int frames)
    {
        var launches = new List<long>();
        var wasActive = new bool[arena.RightPool.ChildCount];
        for (var f = 0; f < frames; f++)
        {
            run.Frame();
            for (var i = 0; i < wasActive.Length; i++)
            {
                var bullet = arena.RightPool.GetChild(i).Object;
                // A bullet that was idle a frame ago has clearly been launched. One that came back
                // and left again within a single frame looks active both times, and only its
                // flight timer of 0 gives the new launch away.
                var launched = bullet.ActiveSelf && (!wasActive[i] || bullet.RequireComponent<BulletPavo>().FlightTimer == 0);
                if (launched) launches.Add(run.Runtime.Time.FrameCount);
                wasActive[i] = bullet.ActiveSelf;
            }
        }
        return launches;
    }

    private (HeadlessHost, ArenaScene, enemyScript[]) Targets(params Vector3[] at)
    {
        var enemies = new List<enemyScript>();
        var (run, arena) = Arena(a =>
        {
            foreach (var p in at) enemies.Add(a.AddEnemy(0, p, big: true, chase: false));
        });
        // Big enemies with health to spare stay targets however often they are hit.
        foreach (var e in enemies)
        {
            // Set after the arena has started. With 5 health lost per hit, this outlasts any
            // number of shots a test can fire.
            e.enemyHealth = 1_000_000;
        }
        return (run, arena, enemies.ToArray());
    }

    /// <summary>
    /// Presses and drags 200 up within 0.1 seconds, timed from the current input clock so that it
    /// also works late in a run. The finger is never lifted, so the character is still being
    /// steered when this returns.
    /// </summary>
    private static void RunUp(HeadlessHost run, double seconds)
    {
        var t = run.Input.Clock + 0.05;
        run.Input.Down(t, 540, 700).Move(t + 0.05, 540, 780).Move(t + 0.1, 540, 900);
        run.RunFor(seconds);
    }

    [Fact]
    public void Pairs_leave_a_little_more_than_the_rate_apart_and_a_full_pool_skips_one_interval()
    {
        var (run, arena, _) = Targets(new Vector3(0, 0, 6));
        // Nine even gaps and one double gap make eleven intervals, at most 352 frames at 32 each.
        // The 429 frames played leave room for the wait before the first launch.
        var launches = LaunchFrames(run, arena, 33 * 13);

        Assert.True(launches.Count >= 11, string.Join(",", launches));
        // The timer must pass 0.5 s, and the firing frame adds nothing: 31 or 32 frames at 60 a second.
        var interval = launches[1] - launches[0];
        Assert.InRange(interval, 31, 32);
        for (var i = 2; i < 10; i++) Assert.Equal(interval, launches[i] - launches[i - 1]);
        // Ten launches follow each other evenly, then one turn passes without a bullet. With an
        // interval of 31 frames, the eleventh launch comes 62 frames after the tenth.
        Assert.Equal(2 * interval, launches[10] - launches[9]);
    }

    /// <summary>
    /// A lone target is taken by both hands. With two, the right hand takes the first and the left
    /// the second, and a third one is ignored.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(3, 0, 1)]
    public void The_hands_and_the_bullets_take_the_first_one_or_two_targets(int targets, int right, int left)
    {
        var spots = new[] { new Vector3(-4, 0, 6), new Vector3(4, 0, 6), new Vector3(0, 0, 7) };
        var (run, arena, enemies) = Targets(spots[..targets]);
        run.RunUntil(() => arena.RightPool.GetChild(0).Object.ActiveSelf, 2);

        Assert.Same(enemies[right].Transform, arena.RightPool.GetChild(0).Object.RequireComponent<BulletPavo>().enemyPos);
        Assert.Same(enemies[left].Transform, arena.LeftPool.GetChild(0).Object.RequireComponent<BulletPavo>().enemyPos);
        Assert.Same(enemies[right].Transform, arena.Shooter.rightIkGoal);
        Assert.Same(enemies[left].Transform, arena.Shooter.leftIkGoal);
        Assert.True(arena.Flash.ActiveSelf);
    }

    [Fact]
    public void Without_targets_nothing_fires_and_the_flashes_hide()
    {
        var (run, arena, enemies) = Targets(new Vector3(0, 0, 6));
        run.RunFor(0.3);
        Assert.True(arena.Flash.ActiveSelf);

        // At 40 units the enemy is out of the zone. The short run lets the zone notice this before
        // the values are noted down.
        enemies[0].Transform.Position = new Vector3(0, 0, 40);
        run.RunFor(0.1);
        var (fired, timer) = (arena.Shooter.count, arena.Shooter.ShotTimer);
        run.RunFor(1.5);

        Assert.False(arena.Flash.ActiveSelf);
        Assert.Equal(fired, arena.Shooter.count);
        // The timer is held at its value and not reset, so the wait continues from there when a
        // target returns. The 1.5 seconds would have been enough for more than one shot.
        Assert.Equal(timer, arena.Shooter.ShotTimer);
    }

    [Fact]
    public void Passing_a_door_arms_its_gate_once_and_wakes_its_group()
    {
        GateOpen? gate = null;
        var (run, arena) = Arena(a =>
        {
            a.Group(1).Object.SetActive(false);
            a.AddEnemy(1, new Vector3(0, 0, 60), chase: false);
            // The count of 5 keeps the gate shut and in place after it is armed; with 0 it would
            // open at once and be gone before the checks.
            gate = a.AddDoor(new Vector3(0, 0, 3), killNo: 5, a.Group(1).Object);
        });
        run.RunFor(0.1);
        Assert.False(gate!.Enabled);

        RunUp(run, 0.5);

        Assert.True(gate.Enabled);
        Assert.True(arena.Group(1).Object.ActiveSelf);
        // The door's collider is gone after the first pass, so it cannot be triggered again.
        Assert.Null(gate.Object.GetComponent<Collider>());
    }

    [Fact]
    public void The_end_zone_plays_the_finish_stops_the_character_and_hides_the_panels_and_music()
    {
        Engine.Animation.StateMachine.AnimationController? finish = null;
        var (run, arena) = Arena(a => finish = a.AddEnd(new Vector3(0, 0, 3)));
        RunUp(run, 0.5);

        Assert.True(finish!.HasTrigger("end"));
        // The finger is still down at this point, so the standstill comes from the end zone and
        // not from a release.
        Assert.Equal(Vector3.Zero, arena.Player.rb.Velocity);
        Assert.Equal(0f, arena.Player.speed);
        Assert.False(arena.Player.Enabled);
        Assert.False(arena.Shooter.Enabled);
        Assert.False(arena.Hud.levelNoPanel.ActiveSelf);
        Assert.False(arena.Music.audioClip.Enabled);
    }

    [Fact]
    public void A_teammate_passing_a_door_restarts_the_gate_count()
    {
        TeamMateScript? mate = null;
        GateOpen? gate = null;
        var (run, arena) = Arena(a =>
        {
            mate = a.AddTeammate(new Vector3(20, 0, 0));
            gate = a.AddDoor(new Vector3(20, 0, 40), killNo: 50, group: null);
        });
        mate!.activePlayer();
        arena.Game.enemiesKilled = 7;
        // Puts the teammate straight into the door instead of letting it walk; the short run then
        // gives the trigger time to respond. The count of 50 is out of reach, so the gate is still
        // there to be checked.
        mate.movementScript.Transform.Position = new Vector3(20, 0, 40);
        run.RunFor(0.1);

        Assert.True(run.Runtime.Log.Contains("Close!"));
        Assert.Equal(0, arena.Game.enemiesKilled);
        Assert.True(gate!.Enabled);
    }
}
