/*
 * Fires one bullet at one target and checks that the target's tag alone decides the outcome,
 * whichever side fired. The test builds or picks the target, copies the shooter's own bullet
 * template 4 m away along Z and runs until the bullet is removed, stopped or past. Each check
 * compares an effect with the touched tag in both directions, so an effect that shows up for the
 * wrong target fails as well.
 */
using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.SaveGirl;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.SaveGirl;

// Bullets of either side fired from 4 m at one thing on the route before the run starts: a woken enemy of the first
// stop, the hero, a barrel, the girl, or an untagged post.
public class SaveGirlBulletTests : GameTest
{
    private SaveGirlScene _level = null!;

    /// <summary>
    /// Builds a target from a kinematic body, which gravity leaves in place, and a trigger box,
    /// then runs a frame before the bullet is made. The girl also needs an animator and her
    /// character component, with that one body as her ragdoll.
    /// </summary>
    private static SceneObject Standing(HeadlessHost run, string name, string tag, Vector3 at)
    {
        var thing = new SceneObject(name) { Tag = tag };
        thing.Transform.Position = at;
        var body = thing.AddComponent(new Rigidbody { IsKinematic = true });
        thing.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.2f, 0.6f), IsTrigger = true });
        // The girl is one part, with the street's flags: neither set.
        if (tag == "girl")
        {
            thing.AddComponent(new AnimationController());
            thing.AddComponent(new GirlCharacter { ragdoll = [body] });
        }
        run.Runtime.Spawn(thing);
        run.Frame();
        return thing;
    }

    [Theory]
    [InlineData("hero", "enemy")]
    [InlineData("enemy", "enemy")]
    [InlineData("hero", "hero")]
    [InlineData("enemy", "hero")]
    [InlineData("hero", "barrel")]
    [InlineData("enemy", "barrel")]
    [InlineData("hero", "girl")]
    [InlineData("enemy", "girl")]
    [InlineData("hero", "untagged")]
    [InlineData("enemy", "untagged")]
    public void A_bullet_of_either_side_acts_by_the_tag_it_touches(string side, string touched)
    {
        var run = Play([SaveGirlFixture.Level("2", s => _level = s, SaveGirlSetup.TwoStops)]);
        var hero = _level.Hero;
        var enemy = _level.Enemies[0][0];
        // No tap starts the run, so nothing has woken this enemy; its colliders are turned on by
        // hand to let the bullet touch it.
        enemy.ActiveCollider();
        // Added targets stand off to the side, so that the hero and the enemies are not what the
        // bullet meets.
        var aside = new Vector3(4, SaveGirlFixture.ChestHeight, -4);
        var barrel = touched == "barrel" ? new BarrelYard(run).Barrel(aside with { Y = 0 }) : null;
        // The hero and the enemy are hit at a part of their ragdoll, the barrel 0.6 m above the
        // ground it stands on, and the others at their own position.
        var aim = touched switch
        {
            "enemy" => enemy.ragdoll[1].Transform.Position,
            "hero" => hero.ragdoll[1].Transform.Position,
            "barrel" => aside with { Y = 0.6f },
            "girl" => Standing(run, "Girl", "girl", aside).Transform.Position,
            _ => Standing(run, "Post", "Untagged", aside).Transform.Position,
        };
        var template = side == "hero" ? hero.bullet : enemy.Transform.GetChild(2).Object.RequireComponent<saveGirlEnemyBulletSpawn>().bullet;
        // The bullet starts 4 m further along Z and is turned to face the aim point, so it flies
        // towards lower Z.
        var from = aim + new Vector3(0, 0, 4);
        var bullet = run.Runtime.Copy(template, from, Angles.LookRotation(aim - from, WorldAxes.Up)).RequireComponent<SaveGirlBullet>();
        var body = bullet.Object.RequireComponent<Rigidbody>();

        // Three things end the wait: a barrel removes the bullet, an enemy stops its body, and
        // with other targets it flies on until it is 1 m past them.
        run.RunUntil(() => !bullet.Object.IsAlive || body.IsKinematic || bullet.Transform.Position.Z < aim.Z - 1);

        Assert.Equal(touched == "barrel", !bullet.Object.IsAlive);
        // Without a barrel the missing object counts as not exploded.
        Assert.Equal(touched == "barrel", barrel?.explode ?? false);
        // In an enemy the bullet stays alive but is stopped and hidden.
        Assert.Equal(touched == "enemy", bullet.Object.IsAlive && body.IsKinematic && !bullet.Object.RequireComponent<MeshRenderer>().Enabled);
        // A dead enemy's parts also lose their tag, so a later bullet no longer takes them for an
        // enemy.
        Assert.Equal(touched == "enemy", enemy.ragdoll.TrueForAll(p => !p.IsKinematic && p.Object.Tag == "Untagged"));
        Assert.Equal(touched == "enemy" ? 1 : 0, hero.KillCount);
        Assert.Equal(touched == "enemy" ? 1 : 0, run.Runtime.All<ParticleSystem>().ToListOf().Count(p => p.Object.Name == "Blood(Clone)"));
        Assert.Equal(touched == "hero", hero.died);
        Assert.Equal(touched == "girl", hero.girlDied);
        Assert.Equal(touched == "girl", run.Runtime.Log.Contains("level fail"));
        // Losing the hero or the girl fails the level, and the log lines tell the two apart.
        Assert.Equal(touched is "hero" or "girl", _level.Hud.levelfailPanel.ActiveSelf);
        Assert.Equal(touched == "hero", run.Runtime.Log.Contains("test"));
        // The hero's death is flagged at contact, but whether he is still alive is read a frame
        // later.
        run.Frame();
        Assert.Equal(touched != "hero", hero.IsAlive);
    }
}
