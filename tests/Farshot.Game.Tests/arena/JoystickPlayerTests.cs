/*
 * Drives the character with simulated touches and checks running, the blast on release, and the
 * list of enemies in its zone. A press with a drag steers; a lift, or a plain click, stops the
 * character and sets off the blast, whose reach follows the scale of arena.Game.powerUpCircle.
 * That is why several tests set this scale by hand before touching. Enemies are placed in the
 * arena's builder and mostly do not chase, so their distances stay as given.
 */
using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Game.Arena;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Arena;

public class JoystickPlayerTests : ArenaTest
{
    /// <summary>
    /// The point where touches begin. Dragging to a larger Y steers along positive Z.
    /// </summary>
    private const float X = 540, Y = 700;

    [Fact]
    public void Holding_steers_the_character_by_the_joystick_and_lifting_stops_it_and_resets_the_circle_later()
    {
        // An enemy far outside the zone keeps the arena from being empty without giving the
        // character a target.
        var (run, arena) = Arena(a => a.AddEnemy(0, new Vector3(200, 0, 200)));
        arena.Game.powerUpCircle.LocalScale = new Vector3(1.36f);
        run.Input.Down(0.1, X, Y).Move(0.15, X, Y + 80).Move(0.2, X, Y + 200);
        run.RunFor(1.2);

        Assert.Equal(new Vector3(0, 0, 12), arena.Player.rb.Velocity);
        Assert.True(arena.Player.Transform.Position.Z > 8);
        Assert.True(arena.Player.playerAnim.GetBool("run"));
        Assert.True(arena.Player.lighting.ActiveSelf);

        run.Input.Up(run.Input.Clock + 0.02, X, Y + 200);
        run.RunFor(0.1);
        var stoppedAt = arena.Player.Transform.Position;
        Assert.Equal(Vector3.Zero, arena.Player.rb.Velocity);
        Assert.False(arena.Player.playerAnim.GetBool("run"));
        Assert.True(arena.Player.PowerUpBlast.ActiveSelf);
        Assert.False(arena.Player.lighting.ActiveSelf);
        // The circle keeps its size just after the lift and is back to 1 by half a second. A scale
        // of 1.36 is too small for the glow to stay on.
        Assert.Equal(new Vector3(1.36f), arena.Game.powerUpCircle.LocalScale);

        run.RunFor(0.4);
        Assert.Equal(Vector3.One, arena.Game.powerUpCircle.LocalScale);
        Assert.Equal(stoppedAt, arena.Player.Transform.Position);
    }

    /// <summary>
    /// An ordinary enemy adds 1 to both counts and a big one 11, dying even at full health. A boss
    /// adds nothing. Both boss rows end with -10 left though only one boss dies, so the final value
    /// alone does not tell whether it survived.
    /// </summary>
    [Theory]
    [InlineData("ordinary", false, false, 0, false, 1, 1, 0)]
    [InlineData("big at full health", true, false, 0, false, 11, 11, 0)]
    [InlineData("boss holding out", false, true, 30, true, 0, 0, -10)]
    [InlineData("boss worn down", false, true, 10, false, 0, 0, -10)]
    public void The_blast_kills_or_damages_each_enemy_in_the_circle_by_its_kind(
        string _, bool big, bool boss, float bossHealth, bool survives, int gateCount, float kills, float bossLeft)
    {
        enemyScript enemy = null!;
        enemyScript outside = null!;
        var (run, arena) = Arena(a =>
        {
            enemy = a.AddEnemy(0, new Vector3(0, 0, 2.5f), big, boss, chase: false);
            outside = a.AddEnemy(1, new Vector3(0, 0, 4f), chase: false);
            a.Hud.BossHealth = bossHealth;
        });
        // A scale of 3 reaches the enemy at 2.5 units but not the one at 4.
        arena.Game.powerUpCircle.LocalScale = new Vector3(3f);
        run.Input.Click(0.1, X, Y);
        run.RunFor(0.3);

        Assert.Equal(survives, enemy.Object.IsAlive);
        Assert.True(outside.Object.IsAlive);
        Assert.Equal(gateCount, arena.Game.enemiesKilled);
        Assert.Equal(kills, arena.Hud.enemiesKilled);
        Assert.Equal(bossLeft, arena.Hud.BossDamage);
        // A killed enemy must leave the target list, while a surviving boss stays in it.
        Assert.Equal(survives, arena.Player.enemyList.Contains(enemy.Transform));
    }

    [Fact]
    public void A_blast_releases_an_enemy_effect_only_from_a_third_child()
    {
        enemyScript three = null!, two = null!;
        var (run, arena) = Arena(a =>
        {
            three = a.AddEnemy(0, new Vector3(2, 0, 1), children: 3, chase: false);
            two = a.AddEnemy(0, new Vector3(-2, 0, 1), children: 2, chase: false);
        });
        // Fetched before the blast, because the effect is then detached from its enemy and can no
        // longer be reached through it. It outlives the enemy and disappears within the next two
        // seconds.
        var effect = three.Transform.GetChild(2).Object;
        arena.Game.powerUpCircle.LocalScale = new Vector3(3f);
        run.Input.Click(0.1, X, Y);
        run.RunFor(0.3);

        Assert.False(three.Object.IsAlive);
        // With two children there is no effect to release, and the enemy must still die normally.
        Assert.False(two.Object.IsAlive);
        Assert.True(effect.IsAlive);
        Assert.True(effect.ActiveSelf);
        Assert.Null(effect.Transform.Parent);
        run.RunFor(2);
        Assert.False(effect.IsAlive);
    }

    /// <summary>
    /// The limit is exclusive: 1.5 puts the glow out and 1.6 keeps it.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(1.6f, true)]
    public void The_glow_stays_after_a_blast_only_while_the_circle_was_large(float circle, bool glowing)
    {
        var (run, arena) = Arena(a => a.AddEnemy(0, new Vector3(200, 0, 200)));
        arena.Game.powerUpCircle.LocalScale = new Vector3(circle);
        run.Input.Click(0.1, X, Y);
        run.RunFor(0.2);

        Assert.Equal(glowing, arena.Player.lighting.ActiveSelf);
    }

    [Fact]
    public void A_teammate_instance_only_stops_on_release()
    {
        enemyScript enemy = null!;
        var (run, arena) = Arena(a =>
        {
            enemy = a.AddEnemy(0, new Vector3(0, 0, 2.5f), chase: false);
            a.Player.isTeamMate = true;
        });
        arena.Game.powerUpCircle.LocalScale = new Vector3(3f);
        run.Input.Click(0.1, X, Y);
        // Longer than the half second in which the circle is reset for the main character, so an
        // unchanged 3 means that no reset is on its way. The enemy at 2.5 units would have been
        // within the blast.
        run.RunFor(0.6);

        Assert.True(enemy.Object.IsAlive);
        Assert.False(arena.Player.PowerUpBlast.ActiveSelf);
        Assert.Equal(new Vector3(3f), arena.Game.powerUpCircle.LocalScale);
    }

    [Fact]
    public void Enemies_in_the_zone_are_targets_in_order_of_entry_and_leave_it_when_they_leave()
    {
        enemyScript first = null!, second = null!;
        var (run, arena) = Arena(a =>
        {
            first = a.AddEnemy(0, new Vector3(0, 0, 30), chase: false);
            second = a.AddEnemy(0, new Vector3(0, 0, -30), chase: false);
        });
        // The enemy created second enters first. The list must therefore start with it, and so
        // must enemyPos, which shows that entry counts and not creation.
        second.Transform.Position = new Vector3(0, 0, -5);
        run.RunFor(0.1);
        first.Transform.Position = new Vector3(5, 0, 0);
        run.RunFor(0.1);
        Assert.Equal([second.Transform, first.Transform], arena.Player.enemyList);
        Assert.True(arena.Game.isEnemy);
        Assert.Same(second.Transform, arena.Player.enemyPos);

        second.Transform.Position = new Vector3(0, 0, -30);
        first.Transform.Position = new Vector3(0, 0, 30);
        run.RunFor(0.1);
        Assert.Empty(arena.Player.enemyList);
        Assert.False(arena.Game.isEnemy);
    }

    [Fact]
    public void With_a_target_the_model_turns_towards_it_even_while_running_elsewhere()
    {
        enemyScript enemy = null!;
        var (run, arena) = Arena(a => enemy = a.AddEnemy(0, new Vector3(6, 0, 0), chase: false));
        run.Input.Down(0.1, X, Y).Move(0.15, X, Y + 80).Move(0.2, X, Y + 200);
        run.RunFor(0.25);

        // The first child is the model, which turns separately from the running direction: the
        // drag leads along Z while the enemy stands along X.
        var facing = arena.Player.Transform.GetChild(0).Forward;
        Assert.True(facing.X > 0.9f, $"facing {facing}");
    }
}
