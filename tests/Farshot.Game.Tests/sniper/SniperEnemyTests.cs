/*
 * Follows sniper enemies from the frozen state at level start, through walking and falling, to the
 * errors raised for a badly set up area. Run plays a level with three enemies and fills _level;
 * the walking and faulty-setup tests build their own variant instead. Falls are caused either by
 * calling ActivateRagdoll directly or by a real shot, and are then followed through the enemy's
 * parts, its place in the group and the scope.
 */
using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Physics;
using Farshot.Engine.Hosting;
using Farshot.Game.Sniper;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Sniper;

public class SniperEnemyTests : GameTest
{
    private SniperScene _level = null!;

    private HeadlessHost Run() => Play([SniperFixture.Level("1", s => _level = s, SniperSetup.Three())]);

    [Fact]
    public void At_level_start_every_part_is_frozen_swept_a_trigger_and_linked_back_to_its_enemy()
    {
        // The host is not needed, because the state is read as the start left it, before this test
        // runs any frames.
        Run();

        foreach (var enemy in _level.Enemies)
        foreach (var part in enemy.ragdoll)
        {
            Assert.True(part.IsKinematic);
            Assert.Equal(RigidbodyConstraints.FreezeAll, part.Constraints);
            Assert.True(part.ContinuousCollision);
            Assert.True(part.Object.RequireComponent<Collider>().IsTrigger);
            Assert.Same(enemy, part.Object.RequireComponent<SniperEnemyBodyParts>().sniperEnemy);
        }
    }

    /// <summary>
    /// An ordinary enemy leaves the group, 3 to 2, and takes the scope out after OutScopeDelay.
    /// With isSaveGirl set the parts fall just the same, but the group stays at 3 and the scope
    /// stays in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fallen_enemy_leaves_the_group_at_once_and_takes_the_scope_out_a_second_later_unless_it_guards_the_girl(bool isSaveGirl)
    {
        var run = Run();
        var scope = _level.Scope;
        Rifle.Press(run);
        run.RunUntil(() => scope.scopeImage.ActiveSelf);
        var enemy = _level.Enemies[1];
        enemy.isSaveGirl = isSaveGirl;

        enemy.ActivateRagdoll();
        // Taken with no frame in between, so the delay is measured from the fall itself.
        var fell = run.Now;

        foreach (var part in enemy.ragdoll)
        {
            Assert.False(part.IsKinematic);
            Assert.Equal(RigidbodyConstraints.None, part.Constraints);
            Assert.False(part.Object.RequireComponent<Collider>().IsTrigger);
            Assert.Equal("Untagged", part.Object.Tag);
        }
        Assert.False(enemy.Object.RequireComponent<AnimationController>().Enabled);
        Assert.Equal(isSaveGirl ? 3 : 2, scope.sniperEnemyParent.ChildCount);

        // Just short of the one-second delay, so a scope that leaves too early is caught.
        run.RunFor(0.9);
        Assert.True(scope.scopeImage.ActiveSelf);
        if (isSaveGirl)
        {
            // Brings the wait to 1.9 s, well past the moment at which an ordinary fall would have
            // removed the scope.
            run.RunFor(1);
            Assert.True(scope.scopeImage.ActiveSelf);
            return;
        }
        var outAt = run.RunUntil(() => !scope.scopeImage.ActiveSelf);
        Timing.AssertAt(fell + SniperEnemy.OutScopeDelay, outAt);
        Assert.True(_level.Duel.Hero.Object.ActiveSelf);
        Assert.False(scope.isDelayStart);
    }

    [Fact]
    public void A_walking_enemy_walks_its_path_until_it_is_hit_and_then_stops_on_it()
    {
        // Walker is the index of the enemy that gets a path, here the first.
        var run = Play([SniperFixture.Level("1", s => _level = s, SniperSetup.Three() with { Walker = 0 })]);
        var walker = _level.Enemies[0];
        var start = walker.Transform.Position;
        run.RunFor(0.5);

        Assert.True(walker.Object.RequireComponent<AnimationController>().HasTrigger("Walk"));
        // 0.6 to 0.9 units in half a second is a pace of 1.2 to 1.8 units per second.
        Assert.InRange(Vector3.Distance(start, walker.Transform.Position), 0.6f, 0.9f);

        Rifle.ShootAt(run, _level.Scope, walker.ragdoll[1].Transform.Position);
        // Leaving the group marks the fall, as the bullet needs some frames to arrive.
        run.RunUntil(() => walker.Transform.Parent is null);
        var fellAt = walker.Transform.Position;
        run.RunFor(1);

        Assert.False(walker.Object.RequireComponent<PathFollower>().AutoFollow);
        // Compared exactly: a path still being followed would have moved the enemy within the
        // second.
        Assert.Equal(fellAt, walker.Transform.Position);
    }

    [Theory]
    [InlineData("enemies", "sniperEnemyParent")]
    [InlineData("pitch", "clamp_X")]
    [InlineData("yaw", "clamp_Y")]
    public void A_sniper_area_without_enemies_or_with_limits_the_wrong_way_round_fails_at_build_naming_the_field(string fault, string field)
    {
        var tuning = fault == "enemies" ? new SniperSetup([]) : SniperSetup.Three();
        // The host is only prepared here. The fault surfaces in Start, which therefore runs inside
        // the Throws check.
        var run = Host([SniperFixture.Level("7", s =>
        {
            // The first number is the lower limit and the second the upper, so 40 before 30, or 10
            // before -10, leaves no valid range.
            if (fault == "pitch") s.Scope.clamp_X = new Vector3(40, 30, 0);
            if (fault == "yaw") s.Scope.clamp_Y = new Vector3(10, -10, 0);
        }, tuning)]);

        var error = Assert.Throws<SceneBuildException>(() => { run.Start(); });

        // The error has to name the level and the object as well as the field, so that the faulty
        // setting can be found.
        Assert.Equal(("7", "Scope"), (error.SceneName, error.ObjectName));
        Assert.Contains(field, error.Message);
    }
}
