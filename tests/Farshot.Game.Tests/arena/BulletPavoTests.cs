/*
 * Fires single pooled bullets at a standing enemy and checks what a hit, a miss or a lost target
 * leaves behind. Shooting builds the arena with the automatic shooter switched off, and Launch
 * then places, aims and activates one bullet of the right pool. The test lets the flight run and
 * reads the enemy, the power-up circle, and two separate counters: the gate count in arena.Game
 * and the kill count in arena.Hud. The target stands 10 units ahead of the launch point, which a
 * bullet covers in under half a second.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Hosting;
using Farshot.Game.Arena;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Arena;

public class BulletPavoTests : ArenaTest
{
    private static readonly Vector3 Target = new(0, 0, 20);

    /// <summary>An arena whose shooter is off, so each test launches its own bullet from (0, 1, 10) at the target.</summary>
    private (HeadlessHost Run, ArenaScene Arena, enemyScript Enemy) Shooting(bool big = false, bool boss = false, Action<ArenaScene>? more = null)
    {
        enemyScript enemy = null!;
        var (run, arena) = Arena(a =>
        {
            enemy = a.AddEnemy(0, Target, big, boss, chase: false);
            // A second enemy far away keeps the arena from becoming empty, and so from being won,
            // when the first one dies.
            a.AddEnemy(1, new Vector3(300, 0, 300), chase: false);
            a.Shooter.Enabled = false;
            more?.Invoke(a);
        });
        return (run, arena, enemy);
    }

    /// <summary>
    /// Position and target must be set before SetActive, because activation already reads the
    /// target: with none, the bullet is inactive again when this returns. The slot picks the
    /// bullet, so a test can launch several without reusing one.
    /// </summary>
    private static BulletPavo Launch(ArenaScene arena, Transform? target, int slot = 0)
    {
        var bullet = arena.RightPool.GetChild(slot).Object;
        bullet.Transform.Position = new Vector3(0, 1, 10);
        var pavo = bullet.RequireComponent<BulletPavo>();
        pavo.enemyPos = target;
        bullet.SetActive(true);
        return pavo;
    }

    /// <summary>
    /// A hit takes 5 health from a big enemy or a boss that has some: 100 becomes 95 and 50 becomes
    /// 45, with the scale going to 0.95 or 0.99. At 0 health the hit kills. The gate count rises by
    /// 1 in either case, the kill count only on a death.
    /// </summary>
    [Theory]
    [InlineData("ordinary", false, false, 0, false, 0, 1, 1)]
    [InlineData("big with health", true, false, 100, true, 95, 0, 0.95)]
    [InlineData("big worn down", true, false, 0, false, 0, 1, 0)]
    [InlineData("boss with health", false, true, 50, true, 45, 0, 0.99)]
    [InlineData("boss worn down", false, true, 0, false, 0, 1, 0)]
    public void A_hit_kills_or_wears_down_the_enemy_by_its_kind(
        string _, bool big, bool boss, int health, bool survives, int healthLeft, float kills, float scale)
    {
        var (run, arena, enemy) = Shooting(big, boss, a => a.Hud.BossHealth = boss ? health : 0);
        enemy.enemyHealth = health;
        // Read before the launch, since the hit tints this same enemy 8 percent of the way to red.
        var blue = enemy.Mesh.Material.BaseColor;
        Launch(arena, enemy.Transform);
        run.RunFor(0.5);

        Assert.Equal(survives, enemy.Object.IsAlive);
        Assert.Equal(1, arena.Game.enemiesKilled);
        Assert.Equal(new Vector3(1.12f), arena.Game.powerUpCircle.LocalScale);
        Assert.Equal(healthLeft, boss ? arena.Hud.BossDamage : enemy.enemyHealth);
        Assert.Equal(kills, arena.Hud.enemiesKilled);
        // The scale and colour checks apply to survivors only, so the scale given in the rows of
        // killed enemies is never compared.
        if (!survives) return;
        Assert.Equal(scale, enemy.Transform.LocalScale.X, 4);
        Assert.Equal(Color.Lerp(blue, new Color(1, 0, 0), 0.08f), enemy.Mesh.Material.BaseColor);
    }

    [Fact]
    public void Hits_never_shrink_an_enemy_below_the_smallest_scale()
    {
        var (run, arena, enemy) = Shooting(big: true);
        // At 0.6 another step would go below the limit, so the scale must stay put. The drop from
        // 100 to 95 proves that the bullet did land.
        enemy.Transform.LocalScale = new Vector3(0.6f);
        Launch(arena, enemy.Transform);
        run.RunFor(0.5);

        Assert.Equal(new Vector3(0.6f), enemy.Transform.LocalScale);
        Assert.Equal(95, enemy.enemyHealth);
    }

    [Fact]
    public void On_a_boss_level_hits_do_not_count_towards_the_gates()
    {
        var (run, arena, enemy) = Shooting(more: a => a.Game.isBossLevel = true);
        Launch(arena, enemy.Transform);
        run.RunFor(0.5);

        Assert.False(enemy.Object.IsAlive);
        Assert.Equal(0, arena.Game.enemiesKilled);
        Assert.Equal(1f, arena.Hud.enemiesKilled);
    }

    [Fact]
    public void One_flight_hits_one_enemy_even_where_two_stand_together()
    {
        enemyScript twin = null!;
        var (run, arena, enemy) = Shooting(more: a => twin = a.AddEnemy(0, Target, chase: false));
        Launch(arena, enemy.Transform);
        run.RunFor(0.5);

        // Either of the two may be the one that falls, but not both and not neither. The single
        // count and the single growth step of the circle show that the other took no hit.
        Assert.NotEqual(enemy.Object.IsAlive, twin.Object.IsAlive);
        Assert.Equal(1, arena.Game.enemiesKilled);
        Assert.Equal(new Vector3(1.12f), arena.Game.powerUpCircle.LocalScale);
    }

    [Fact]
    public void A_bullet_flies_flat_along_its_launch_line_and_times_out_at_the_origin_after_a_second()
    {
        var (run, arena, enemy) = Shooting();
        var bullet = Launch(arena, enemy.Transform);
        // The target moves after the launch, so a bullet that homed in on it would leave X = 0,
        // and one aimed at its feet would sink below Y = 1. The checks at 0.9 and 1.1 seconds
        // enclose the one-second limit.
        enemy.Transform.Position = new Vector3(300, 0, 20);
        run.RunFor(0.9);
        Assert.True(bullet.Object.ActiveSelf);
        Assert.Equal(1f, bullet.Transform.Position.Y, 4);
        Assert.Equal(0f, bullet.Transform.Position.X, 4);
        Assert.True(bullet.Transform.Position.Z > 30);

        run.RunFor(0.2);
        Assert.False(bullet.Object.ActiveSelf);
        Assert.Equal(Vector3.Zero, bullet.Transform.Position);
        Assert.True(enemy.Object.IsAlive);
    }

    [Fact]
    public void Each_launch_gets_the_whole_flight_time_after_a_hit()
    {
        // A big enemy survives the first hit and can be aimed at again. The same bullet is then
        // launched a second time with the target moved away; if time from its first flight were
        // carried over, it could expire within these 0.9 seconds.
        var (run, arena, enemy) = Shooting(big: true);
        Launch(arena, enemy.Transform);
        run.RunFor(0.5);
        var bullet = Launch(arena, enemy.Transform);
        enemy.Transform.Position = new Vector3(300, 0, 20);
        run.RunFor(0.9);

        Assert.True(bullet.Object.ActiveSelf);
    }

    [Fact]
    public void A_bullet_without_a_live_target_or_after_game_over_goes_back_to_the_pool()
    {
        var (run, arena, enemy) = Shooting();
        var aimless = Launch(arena, null, slot: 0);
        Assert.False(aimless.Object.ActiveSelf);

        // RemoveNow takes effect at once, so the next launch meets a dead target without a frame
        // in between. Game over is different: the third bullet has a live target and is already
        // flying, and goes back in the next frame.
        run.Runtime.RemoveNow(enemy.Object);
        Assert.False(Launch(arena, enemy.Transform, slot: 1).Object.ActiveSelf);

        var late = Launch(arena, arena.Player.Transform, slot: 2);
        arena.Game.isGameOver = true;
        run.Frame();
        Assert.False(late.Object.ActiveSelf);
    }

    [Fact]
    public void A_kill_removes_the_enemy_from_the_player_targets()
    {
        var (run, arena, enemy) = Shooting(more: a => a.Player.Transform.Position = new Vector3(0, 0, 14));
        run.RunFor(0.1);
        // Makes sure the enemy was a target at all, 6 units from the character; otherwise the last
        // check would pass without proving anything.
        Assert.Contains(enemy.Transform, arena.Player.enemyList);
        Launch(arena, enemy.Transform);
        run.RunFor(0.5);

        Assert.DoesNotContain(enemy.Transform, arena.Player.enemyList);
    }
}
