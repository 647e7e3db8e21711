/*
 * Fires real bullets along +Z through trigger targets and reads the outcome from the health texts,
 * the views, the animators and the time scale. Run builds the duel and stores it in _duel, Target
 * places a tagged sphere at a distance down the range, and Fire sends a bullet 20 m from
 * RangeStart. Targets must be spawned before the shot. Most tests slow time first, so that a
 * contact's return to normal speed can be seen.
 */
using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Duel;

// Bullets fly down a range beside the duel, through two tagged targets 5 m apart: hand-made, so each case meets
// the one tag it names where a duellist's body would offer several.
public class BulletTests : GameTest
{
    /// <summary>
    /// Z is 0 here, so a bullet's world Z is also its distance down the range.
    /// </summary>
    private static readonly Vector3 RangeStart = new(30, 1, 0);

    private DuelScene _duel = null!;

    private HeadlessHost Run()
    {
        var run = Play([DuelFixture.Level("1", d => _duel = d)]);
        // Both duellists start at 500, so a body hit on the enemy leaves 500 - 120 = 380.
        _duel.Manager.healthDecreamentValue = 120;
        // Starting from the helicopter's view leaves the main and enemy-turn views off, so one
        // found on was switched on by the bullet.
        _duel.Views.HelicaptorCameraActive();
        return run;
    }

    /// <summary>
    /// The kinematic body keeps the target in place, and the trigger reports the contact without
    /// blocking the bullet, which can fly on to the next target.
    /// </summary>
    private static void Target(HeadlessHost run, string tag, float z)
    {
        var target = new SceneObject("Target " + tag) { Tag = tag };
        target.Transform.Position = RangeStart + new Vector3(0, 0, z);
        target.AddComponent(new Rigidbody { IsKinematic = true });
        target.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        run.Runtime.Spawn(target);
    }

    private Bullet Fire(HeadlessHost run)
    {
        var end = RangeStart + new Vector3(0, 0, 20);
        return DuelShot.Fire(run.Runtime, _duel.BulletTemplate, RangeStart, end, end);
    }

    /// <summary>
    /// A removed bullet counts as past, which ends a wait on it and keeps its position from being
    /// read.
    /// </summary>
    private static bool Past(Bullet bullet, float z) => !bullet.Object.IsAlive || bullet.Transform.Position.Z > RangeStart.Z + z;

    /// <summary>
    /// The healths are the texts expected at the end. "hurt" accepts any loss that leaves the hero
    /// alive, from 1 to 499.
    /// </summary>
    [Theory]
    [InlineData("EnemyBody", "500", "380", "hidden", null, "Enemy", false)]
    [InlineData("PlayerBody", "hurt", "500", "hidden", null, "Hero", false)]
    [InlineData("EnemyHead", "500", "0", "removed", "Main View", null, true)]
    [InlineData("PlayerHead", "0", "500", "removed", "Enemy Turn View", null, true)]
    [InlineData("Wall", "500", "500", "flying", null, null, false)]
    public void Only_the_first_contact_acts_by_the_tag_it_touched(
        string tag, string heroHealth, string enemyHealth, string bulletState, string? viewOn, string? hit, bool gameOver)
    {
        var run = Run();
        Target(run, tag, 5);
        // A second hit would show here: a bullet still active after its first contact would take
        // the enemy's health to 0. In the Wall row the bullet flies on through this head, and the
        // health must stay at 500.
        Target(run, "EnemyHead", 10);
        SlowMotion.Set(run.Runtime.Time, SlowMotion.KillShotScale);
        var bullet = Fire(run);

        // A spent bullet stays where it hit, invisible, so it never reaches the head beyond.
        run.RunUntil(() => Past(bullet, 12) || !bullet.GetComponent<MeshRenderer>()!.Enabled);
        // A stopped bullet gets another second, long enough for a later contact or a delayed
        // effect to spoil the checks below.
        if (!Past(bullet, 12)) run.RunFor(1);

        var hud = _duel.Hud;
        if (heroHealth == "hurt") Assert.InRange(int.Parse(hud.playerHealthText.Value), 1, 499);
        else Assert.Equal(heroHealth, hud.playerHealthText.Value);
        Assert.Equal(enemyHealth, hud.enemyHealthText.Value);
        Assert.Equal(bulletState != "removed", bullet.Object.IsAlive);
        if (bullet.Object.IsAlive) Assert.Equal(bulletState == "flying", bullet.GetComponent<MeshRenderer>()!.Enabled);
        // The bullet has to stop within a metre of the target, which stands at 5.
        if (bulletState == "hidden") Assert.InRange(bullet.Transform.Position.Z - RangeStart.Z, 4f, 6f);
        Assert.Equal(viewOn == "Main View", _duel.Views.mainCamera.ActiveSelf);
        Assert.Equal(viewOn == "Enemy Turn View", _duel.Views.enemeyTurncamera.ActiveSelf);
        Assert.Equal(hit == "Hero" ? "HeadHit" : "Idle", _duel.Hero.animator.CurrentState);
        Assert.Equal(hit == "Enemy" ? "HeadHit" : "Idle", _duel.Foe.GetComponent<AnimationController>()!.CurrentState);
        Assert.Equal(gameOver, _duel.Manager.gameOver);
        Timing.AssertNormalTime(run.Runtime.Time);
    }

    [Fact]
    public void Every_contact_in_the_duel_restores_normal_time_even_after_the_first()
    {
        var run = Run();
        Target(run, "Wall", 5);
        Target(run, "Wall", 10);
        var time = run.Runtime.Time;
        SlowMotion.Set(time, SlowMotion.KillShotScale);
        var bullet = Fire(run);

        // The return to normal speed is the only sign of contact with a wall, and the position
        // range then tells which wall it was: 4 to 8 for the first, 9 to 13 for the second.
        run.RunUntil(() => time.TimeScale == 1f);
        Assert.InRange(bullet.Transform.Position.Z, 4, 8);
        // Slowed again, since otherwise the next wait would end at once on the speed already
        // restored.
        SlowMotion.Set(time, SlowMotion.KillShotScale);
        run.RunUntil(() => time.TimeScale == 1f);

        Assert.InRange(bullet.Transform.Position.Z, 9, 13);
        Assert.Equal("500", _duel.Hud.enemyHealthText.Value);
    }

    [Fact]
    public void Outside_the_duel_a_bullet_s_contacts_do_nothing()
    {
        var run = Run();
        Target(run, "EnemyBody", 5);
        Target(run, "EnemyHead", 10);
        _duel.Manager.CurrentMode = Gamemanager.gameMode.Sniper;
        SlowMotion.Set(run.Runtime.Time, SlowMotion.KillShotScale);
        var bullet = Fire(run);

        // Beyond 12 m the bullet has crossed both targets, so unchanged health and lasting slow
        // motion cover both contacts.
        run.RunUntil(() => Past(bullet, 12));

        Assert.Equal("500", _duel.Hud.enemyHealthText.Value);
        Assert.True(bullet.Object.IsAlive);
        Assert.True(bullet.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal("Idle", _duel.Foe.GetComponent<AnimationController>()!.CurrentState);
        Timing.AssertSlowMotion(run.Runtime.Time);
    }
}
