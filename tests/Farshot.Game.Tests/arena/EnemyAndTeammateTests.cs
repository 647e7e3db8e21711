/*
 * Covers the arena's moving figures apart from the shooter: enemies that chase and touch the
 * character, teammates that join and follow, and a body that switches to ragdoll. Each test places
 * its figures in the builder given to Arena, which hands back a running host and the arena. Some
 * results are read at once, others only after time has passed, because walking, turning and the
 * removal of objects need frames.
 */
using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Hosting;
using Farshot.Game.Arena;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Arena;

public class EnemyAndTeammateTests : ArenaTest
{
    /// <summary>
    /// An ordinary enemy runs at 7 and a boss at 3. The range limit is exclusive: at 24.9 the enemy
    /// chases, at exactly 25 it stands with speed 0.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 7, true)]
    [InlineData(true, 10, 3, true)]
    [InlineData(false, 24.9f, 7, true)]
    [InlineData(false, 25, 0, false)]
    public void An_enemy_chases_at_its_kind_speed_only_within_range(bool boss, float distance, float speed, bool runs)
    {
        enemyScript enemy = null!;
        var (run, arena) = Arena(a =>
        {
            enemy = a.AddEnemy(0, new Vector3(distance, 0, 0), boss: boss);
            a.Shooter.Enabled = false;
        });

        Assert.Equal(speed, enemy.agent.Speed);
        Assert.Equal(runs, enemy.enemyAnim.GetBool("run"));
        // The agent moves the enemy but does not turn it, so the facing checked below has to come
        // from the enemy's own code. It stands on the positive X side and must look towards
        // negative X.
        Assert.False(enemy.agent.UpdateRotation);
        if (!runs) return;
        Assert.Equal(arena.Player.Transform.Position, enemy.agent.Destination);
        run.RunFor(0.2);
        Assert.True(enemy.Transform.Forward.X < -0.9f, $"the enemy looks along {enemy.Transform.Forward}");
    }

    [Fact]
    public void The_first_enemy_to_touch_the_character_fails_the_level_and_later_ones_do_nothing()
    {
        var (run, arena) = Arena(a =>
        {
            a.AddEnemy(0, new Vector3(3, 0, 0));
            // The second enemy starts equally far away on the other side. The extra second after
            // the failure gives it time to arrive, and the fail sound must still have played only
            // once.
            a.AddEnemy(1, new Vector3(-3, 0, 0));
            a.Shooter.Enabled = false;
        });
        run.RunUntil(() => arena.Game.isGameOver, 3);
        run.RunFor(1);

        Assert.True(arena.Hud.levelFailPanel.ActiveSelf);
        Assert.Equal("Untagged", arena.Player.Object.Tag);
        Assert.False(arena.Player.Enabled);
        Assert.True(arena.Player.rb.IsKinematic);
        Assert.True(arena.Player.playerAnim.HasTrigger("dead"));
        Assert.False(arena.Music.audioClip.Enabled);
        Assert.False(arena.Game.RunningSound!.Enabled);
        Assert.Equal(0f, arena.Game.RunningSound.Volume);
        Assert.Equal(1, run.Sound.CountOf("fail"));
    }

    [Fact]
    public void A_teammate_near_at_the_start_joins_at_once_and_takes_the_character_look()
    {
        TeamMateScript mate = null!;
        var (run, arena) = Arena(a => mate = a.AddTeammate(new Vector3(2, 0, 0)));

        Assert.True(mate.HasJoined);
        Assert.True(mate.movementScript.Enabled && mate.ikScript.Enabled && mate.anim.Enabled);
        Assert.True(mate.anim.GetBool("run"));
        Assert.Equal(arena.Player.skins.Material.BaseColor, mate.skin.Material.BaseColor);
        // The effects object goes only with the end of a frame, while the joining itself is
        // complete before this one.
        run.Frame();
        Assert.False(mate.effects.IsAlive);
    }

    [Fact]
    public void A_joined_teammate_follows_the_character_at_its_own_pace_and_stands_when_close()
    {
        TeamMateScript mate = null!;
        var (run, arena) = Arena(a => mate = a.AddTeammate(new Vector3(10, 0, 0)));
        Assert.False(mate.HasJoined);
        // At 10 units the teammate does not join by itself, so the test makes it join.
        mate.activePlayer();
        var start = mate.Transform.Position;
        run.RunFor(1);

        Assert.True(run.Runtime.Log.Contains("moveTowards!"));
        // The precision of 1 compares to one decimal, which puts the pace at 3 units a second.
        // Four seconds could cover 12 units, more than the 10 to the standing character, so the
        // teammate has to halt near minDis by itself.
        Assert.Equal(3f, Vector3.Distance(start, mate.Transform.Position), 1);
        run.RunFor(3);
        Assert.True(run.Runtime.Log.Contains("Shoot"));
        Assert.True(Vector3.Distance(mate.Transform.Position, arena.Player.Transform.Position) < mate.minDis + 0.1f);
    }

    [Fact]
    public void The_ragdoll_switch_animates_at_the_start_and_releases_on_demand()
    {
        Hailrun_Player body = null!;
        Rigidbody bone = null!;
        AnimationController anim = null!;
        var (run, _) = Arena(a =>
        {
            var root = a.Scene.Create("Dummy");
            anim = root.AddComponent(new AnimationController());
            var part = root.AddChild("Bone", new Vector3(0, 1, 40));
            bone = part.AddComponent(new Rigidbody());
            part.AddComponent(new BoxCollider());
            // The bone needs its rigidbody and collider before it is handed over, since the switch
            // sets both: kinematic and trigger while animated, neither once released.
            body = root.AddComponent(new Hailrun_Player { ragdoll = [bone] });
        });
        Assert.True(bone.IsKinematic);
        Assert.True(bone.GetComponent<Collider>()!.IsTrigger);

        body.ActivateRagdoll();
        Assert.False(bone.IsKinematic);
        Assert.False(bone.GetComponent<Collider>()!.IsTrigger);
        // The animation has to stop along with the release, or it would go on posing a body that
        // physics now moves.
        Assert.False(anim.Enabled);
        Assert.True(run.Runtime.Log.Contains("activateragdooll"));
    }
}
