/*
 * Checks what a sniper bullet does to the thing it touches. Run plays a level with two enemies and
 * adds the post, and Fire puts a bullet straight into the scene, so most tests need no press or
 * release. Frames then run until the bullet has stopped, gone or flown past its target, and the
 * effects on enemy, scope, camera and time are read. The level has to be running before Fire,
 * which copies the bullet held by its scope.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Hosting;
using Farshot.Game.Common;
using Farshot.Game.Shell;
using Farshot.Game.Sniper;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Sniper;

// Shots from the pivot at two enemies 25 m out, with an untagged post on the way to the border's empty stretch.
public class SniperBulletTests : GameTest
{
    private static readonly Vector3 Post = new(-8, 1.6f, 30);

    private SniperScene _level = null!;

    private HeadlessHost Run(Gamemanager.gameMode mode = Gamemanager.gameMode.Sniper)
    {
        var run = Play([SniperFixture.Level("1", s => _level = s, new SniperSetup([new(0, 0, 40), new(4, 0, 40)], mode))]);
        var post = new SceneObject("Post");
        post.Transform.Position = Post;
        post.AddComponent(new Rigidbody { IsKinematic = true });
        // A trigger does not block the bullet physically, so whether it flies on depends only on
        // how it handles the contact.
        post.AddComponent(new BoxCollider { Size = new Vector3(1, 3, 0.5f), IsTrigger = true });
        run.Runtime.Spawn(post);
        return run;
    }

    /// <summary>
    /// Bypasses the scope and its checks: the copy starts at the pivot, turned towards the given
    /// point.
    /// </summary>
    private SniperBullet Fire(HeadlessHost run, Vector3 at)
    {
        var from = SniperFixture.Pivot;
        var copy = run.Runtime.Copy(_level.Scope.sniperBullet, from, Angles.LookRotation(at - from, WorldAxes.Up));
        return copy.RequireComponent<SniperBullet>();
    }

    /// <summary>
    /// A bullet that has hit is frozen by making its body kinematic, which serves here as the sign
    /// of a hit.
    /// </summary>
    private static bool Stopped(SniperBullet bullet) => bullet.Object.RequireComponent<Rigidbody>().IsKinematic;

    /// <summary>
    /// Holds only if every part was both released to physics and stripped of its tag; one part left
    /// behind makes it false.
    /// </summary>
    private static bool Fallen(SniperEnemy enemy) => enemy.ragdoll.TrueForAll(p => !p.IsKinematic && p.Object.Tag == "Untagged");

    /// <summary>
    /// Counts by the name given to copies, so the effect's template is left out.
    /// </summary>
    private static int BloodCopies(HeadlessHost run) => run.Runtime.All<ParticleSystem>().ToListOf().Count(p => p.Object.Name == "Blood(Clone)");

    /// <summary>
    /// Head and body both kill, but only the head returns to normal time and the main camera. The
    /// border stops the bullet and takes the scope out without a kill, and the untagged post
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData("head", true, true, false)]
    [InlineData("body", true, true, true)]
    [InlineData("border", true, false, true)]
    [InlineData("post", false, false, true)]
    public void A_contact_acts_by_the_tag_it_touched(string target, bool stops, bool kills, bool staysSlow)
    {
        var run = Run();
        var enemy = _level.Enemies[0];
        var aim = target switch
        {
            "head" => enemy.ragdoll[0].Transform.Position,
            "body" => enemy.ragdoll[1].Transform.Position,
            _ => Post,
        };
        var scope = _level.Scope;
        Rifle.Press(run);
        run.RunUntil(() => scope.scopeImage.ActiveSelf);
        Rifle.Release(run);
        // The release fired a bullet of its own. It is removed so that the contacts checked below
        // come only from the one made by Fire.
        foreach (var flying in run.Runtime.All<SniperBullet>().ToListOf()) run.Runtime.RemoveNow(flying.Object);
        // Slow time and a switched-off main camera are set up first, so a row that restores them
        // can be told from one that leaves them alone.
        SlowMotion.Set(run.Runtime.Time, SlowMotion.KillShotScale);
        _level.Duel.Views.mainCamera.SetActive(false);
        var bullet = Fire(run, target == "border" ? new Vector3(-14, 1.6f, SniperFixture.BorderZ) : aim);

        // Ends the wait for a bullet that does not stop: 2 units behind the post when passing it
        // is expected, otherwise behind the border, where a miss then fails the checks.
        var past = target == "post" ? Post.Z + 2 : SniperFixture.BorderZ + 2;
        run.RunUntil(() => Stopped(bullet) || bullet.Transform.Position.Z > past);

        Assert.Equal(stops, Stopped(bullet));
        Assert.Equal(!stops, bullet.Object.RequireComponent<MeshRenderer>().Enabled);
        Assert.Equal(kills, Fallen(enemy));
        Assert.Equal(kills ? null : _level.Scope.sniperEnemyParent, enemy.Transform.Parent);
        Assert.Equal(kills ? 1 : 0, BloodCopies(run));
        Assert.Equal(target == "border", !scope.scopeImage.ActiveSelf);
        Assert.Equal(target == "head", _level.Duel.Views.mainCamera.ActiveSelf);
        if (staysSlow) Timing.AssertSlowMotion(run.Runtime.Time);
        else Timing.AssertNormalTime(run.Runtime.Time);
        Assert.False(Fallen(_level.Enemies[1]));
    }

    [Fact]
    public void A_stopped_bullet_ignores_every_later_contact_and_is_removed_three_seconds_after_its_hit()
    {
        var run = Run();
        var bullet = Fire(run, _level.Enemies[0].ragdoll[1].Transform.Position);
        var hit = run.RunUntil(() => Stopped(bullet));

        // Puts the spent bullet onto the second enemy, and the following half second gives a
        // contact time to act if it still could.
        bullet.Transform.Position = _level.Enemies[1].ragdoll[1].Transform.Position;
        run.RunFor(0.5);

        Assert.False(Fallen(_level.Enemies[1]));
        Assert.Equal(1, BloodCopies(run));
        var removed = run.RunUntil(() => !bullet.Object.IsAlive);
        // The life counts from the hit: the half second spent on the second enemy is part of it
        // and does not restart it.
        Timing.AssertAt(hit + SniperBullet.SpentLife, removed);
    }

    [Fact]
    public void A_shot_at_a_barrel_sets_it_off_and_the_bullet_is_gone_at_once_without_a_hit_effect()
    {
        var run = Run();
        var barrel = new BarrelYard(run).Barrel(new Vector3(-12, 0, 30));
        var bullet = Fire(run, new Vector3(-12, 0.6f, 30));

        // Waits for removal rather than for a stop, since a barrel hit skips the stopped stage
        // that an enemy hit goes through.
        run.RunUntil(() => !bullet.Object.IsAlive);

        Assert.True(barrel.explode);
        Assert.Equal(0, BloodCopies(run));
        run.RunUntil(() => !barrel.Object.IsAlive);
    }

    [Fact]
    public void Outside_the_sniper_phase_a_bullet_passes_through_an_enemy()
    {
        var run = Run(Gamemanager.gameMode.cellPhone);
        var enemy = _level.Enemies[0];
        var bullet = Fire(run, enemy.ragdoll[1].Transform.Position);

        // Two units behind the enemy, the bullet has already crossed the body it was aimed at, so
        // a hit would have shown.
        run.RunUntil(() => bullet.Transform.Position.Z > enemy.Transform.Position.Z + 2);

        Assert.False(Stopped(bullet));
        Assert.False(Fallen(enemy));
    }
}
