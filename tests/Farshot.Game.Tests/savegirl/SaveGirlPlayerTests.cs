/*
 * Checks the hero's run from stop to stop: pressing to aim and fire, clearing a stop by kills,
 * running on, and waking the next group. AtFirstStop taps to start the run and waits until the
 * hero may shoot; the tests then kill enemies directly through their ragdolls. Kill targets count
 * from the start of the level, not from each stop, and a cleared stop sends the hero on only after
 * a delay.
 */
using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Physics;
using Farshot.Game.SaveGirl;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.SaveGirl;

public class SaveGirlPlayerTests : GameTest
{
    private SaveGirlScene _level = null!;

    private HeadlessHost AtFirstStop(SaveGirlSetup? setup = null)
    {
        var run = Play([SaveGirlFixture.Level("2", s => _level = s, setup ?? SaveGirlSetup.TwoStops)]);
        run.Tap();
        run.RunUntil(() => _level.Hero.shootMode);
        return run;
    }

    /// <summary>
    /// Enemy bullets carry the same component, so the hero's are told apart by the name of their
    /// copies.
    /// </summary>
    private int HeroBullets(HeadlessHost run) => run.Runtime.All<SaveGirlBullet>().ToListOf().Count(b => b.Object.Name == "saveGirlBullet(Clone)");

    private bool Leaning => _level.Hero.Transform.GetChild(0).Object.RequireComponent<AnimationController>().GetBool(SaveGirlAnimations.Shooting);

    /// <summary>
    /// A woken enemy has both its ray started and every collider on; either alone does not count.
    /// </summary>
    private static bool Awake(SaveGirlEnemy enemy) => enemy.startRay && enemy.ragdoll.TrueForAll(p => p.Object.RequireComponent<Collider>().Enabled);

    /// <summary>
    /// Holds of 0.2 and 0.3 s sit on either side of the quarter second. The short ones never aim
    /// but still fire on release.
    /// </summary>
    [Theory]
    [InlineData(0.1, false)]
    [InlineData(0.2, false)]
    [InlineData(0.3, true)]
    [InlineData(0.6, true)]
    public void A_press_held_past_a_quarter_second_aims_and_any_release_fires_one_bullet(double hold, bool aims)
    {
        var run = AtFirstStop();
        var hero = _level.Hero;
        run.Hold(540, 960, hold);
        var aimed = false;
        var held = false;
        run.RunUntil(() =>
        {
            // Remembers that the press has begun; without it the wait would end at once, before
            // the pointer goes down.
            held |= run.Runtime.Input.PointerHeld;
            aimed |= hero.sniperTargetCamera.ActiveSelf;
            return held && !run.Runtime.Input.PointerHeld;
        });

        Assert.Equal(aims, aimed);
        Assert.Equal(1, HeroBullets(run));
        // An aim outlives the shot: the camera is still on at release and goes off only after
        // AimAfterShot.
        Assert.Equal(aims, hero.sniperTargetCamera.ActiveSelf);
        run.RunFor(SaveGirlPlayer.AimAfterShot + 0.05);
        Assert.False(hero.sniperTargetCamera.ActiveSelf);
        Assert.False(hero.activateRay);
        Assert.False(Leaning);
        Assert.Equal(1, HeroBullets(run));
    }

    [Fact]
    public void Presses_while_running_fire_nothing_and_a_hold_that_outlasts_its_stop_ends_its_aim()
    {
        var run = AtFirstStop();
        var hero = _level.Hero;
        // The pointer goes down and stays down, so the hero is still aiming when the stop is
        // cleared.
        run.Input.Down(run.Input.Clock, 540, 960);
        run.RunUntil(() => hero.activateRay);
        // The first group holds one enemy and its target is one kill, so this clears the stop.
        _level.Enemies[0][0].ActivateRagdoll();
        run.RunUntil(() => _level.Running);
        Assert.False(hero.activateRay);
        Assert.False(hero.sniperTargetCamera.ActiveSelf);
        Assert.False(Leaning);
        // Counted before the release, so that a shot from letting go or from the tap after it
        // would show.
        var fired = HeroBullets(run);
        run.Input.Up(run.Input.Clock, 540, 960);
        run.RunFor(0.2);
        run.Tap();
        run.RunFor(0.2);
        Assert.Equal(fired, HeroBullets(run));
        Assert.True(_level.Running);
    }

    /// <summary>
    /// Targets are running totals: with groups of 1 and 2, a second target of 3 means both enemies
    /// of the second stop on top of the first kill.
    /// </summary>
    public static TheoryData<string, int[], int[], bool> Clearing => new()
    {
        // case, groups, targets, girl dead
        { "one kill clears the first stop, the third the second", [1, 2], [1, 3], false },
        { "a dead girl keeps the hero in cover", [1, 2], [1, 3], true },
        { "kills made past an earlier target clear a later stop on arrival", [2, 1], [1, 2], false },
    };

    [Theory]
    [MemberData(nameof(Clearing))]
    public void A_stops_cumulative_kill_target_sends_the_hero_on_half_a_second_later(string @case, int[] groups, int[] targets, bool girlDead)
    {
        var run = AtFirstStop(new SaveGirlSetup(groups, targets));
        var hero = _level.Hero;
        // Set before the kills, so the stop's target is met with the girl already dead.
        hero.girlDied = girlDead;
        foreach (var enemy in _level.Enemies[0]) enemy.ActivateRagdoll();
        // Checked 0.05 s before the delay ends and again 0.05 s after it, which pins the moment
        // the run resumes.
        run.RunFor(SaveGirlPlayer.RunOnDelay - 0.05);
        Assert.False(_level.Running);
        run.RunFor(0.1);
        Assert.Equal(!girlDead, _level.Running);
        if (girlDead)
        {
            Assert.True(run.Runtime.Log.Contains("level fail"));
            return;
        }

        run.RunUntil(() => hero.shootMode);
        var second = _level.Enemies[1];
        for (var i = 0; i < second.Length; i++)
        {
            // With targets 1 and 3 the hero arrives with one kill, and each wait shows he stays
            // until the third. With groups 2 and 1 and targets 1 and 2, both early kills already
            // meet the second target, so nobody is killed here and he must run on unaided.
            if (hero.KillCount < targets[1])
            {
                run.RunFor(SaveGirlPlayer.RunOnDelay + 0.1);
                Assert.False(_level.Running, @case);
                second[i].ActivateRagdoll();
            }
        }
        run.RunFor(SaveGirlPlayer.RunOnDelay + 0.05);
        Assert.True(_level.Running, @case);
    }

    [Fact]
    public void A_bullet_still_in_flight_when_the_stop_is_cleared_passes_the_running_hero()
    {
        var run = AtFirstStop();
        var hero = _level.Hero;
        var enemy = _level.Enemies[0][0];
        enemy.ActivateRagdoll();
        run.RunUntil(() => _level.Running);
        var chest = hero.ragdoll[1].Transform.Position;
        // The bullet starts 3 m behind the hero at chest height and flies the way he runs, so it
        // has to pass through him to get ahead.
        var from = chest + new Vector3(0, 0, -3);
        var template = enemy.Transform.GetChild(2).Object.RequireComponent<saveGirlEnemyBulletSpawn>().bullet;
        var bullet = run.Runtime.Copy(template, from, Angles.LookRotation(chest - from, WorldAxes.Up));

        // One metre ahead of him the bullet has certainly passed, so a missing hit is not just a
        // late one.
        run.RunUntil(() => bullet.Transform.Position.Z > hero.Transform.Position.Z + 1);

        Assert.False(hero.died);
        Assert.True(_level.Running);
    }

    [Fact]
    public void Each_stop_wakes_its_own_group_once_however_long_the_frame()
    {
        var run = Play([SaveGirlFixture.Level("2", s => _level = s, SaveGirlSetup.TwoStops)]);
        var hero = _level.Hero;
        run.Tap();
        run.RunUntil(() => _level.Running);
        // A single 3 s frame could carry the hero past his stop; he must end exactly on it, with
        // only that stop's group awake.
        run.Runtime.Frame(3f);

        Assert.Equal(1, hero.StopsReached);
        Assert.Equal(SaveGirlFixture.StopAt(0).Z, hero.Transform.Position.Z, 3);
        Assert.All(_level.Enemies[0], e => Assert.True(Awake(e)));
        Assert.All(_level.Enemies[1], e => Assert.False(Awake(e)));

        _level.Enemies[0][0].ActivateRagdoll();
        run.RunUntil(() => _level.Running);
        // Shortly after he sets off, the count is still 1 and the second group asleep: arriving
        // wakes a group, leaving does not.
        run.RunFor(0.2);
        Assert.Equal(1, hero.StopsReached);
        Assert.All(_level.Enemies[1], e => Assert.False(Awake(e)));

        run.RunUntil(() => hero.shootMode);
        Assert.Equal(2, hero.StopsReached);
        Assert.All(_level.Enemies[1], e => Assert.True(Awake(e)));
    }

    [Fact]
    public void A_stop_asking_for_more_kills_than_its_groups_hold_is_refused_when_the_scene_is_built()
    {
        // Groups of 1 and 2 hold three enemies, so a second target of 4 could never be met. Host
        // is used so that the build happens in Start, inside the check for the exception.
        var run = Host([SaveGirlFixture.Level("2", s => _level = s, new SaveGirlSetup([1, 2], [1, 4]))]);

        var error = Assert.Throws<SceneBuildException>(() => run.Start(0));

        Assert.Contains("Hero", error.Message);
        Assert.Contains("SaveGirlPlayer.numberOfkillsInStages: stop 2 needs 4 kills, but its group and the earlier ones hold only 3 enemies.", error.Message);
    }
}
