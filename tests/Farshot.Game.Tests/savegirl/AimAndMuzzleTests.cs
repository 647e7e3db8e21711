/*
 * Covers the two rays of a stand-off: the hero's aim, which colours and places a marker, and an
 * enemy muzzle's, which fires when it sights the hero. Aiming plays the level up to the point
 * where the hero's ray is active and leaves the pointer held down. Each test then puts a block in
 * one of the rays and lets frames pass.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.SaveGirl;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.SaveGirl;

// The hero aiming at the first stop, its group awake and the first enemy's muzzle resting on the hero's chest.
public class AimAndMuzzleTests : GameTest
{
    private SaveGirlScene _level = null!;

    /// <summary>
    /// The order matters: the tap sets the level going, the hero must reach shoot mode, and only
    /// then does the press switch the ray on. No release is queued, so the aim lasts for the whole
    /// test.
    /// </summary>
    private HeadlessHost Aiming()
    {
        var run = Play([SaveGirlFixture.Level("2", s => _level = s, SaveGirlSetup.TwoStops)]);
        run.Tap();
        run.RunUntil(() => _level.Hero.shootMode);
        run.Input.Down(run.Input.Clock + 0.05, 540, 960);
        run.RunUntil(() => _level.Hero.activateRay);
        return run;
    }

    private static SceneObject Block(HeadlessHost run, string name, string tag, Vector3 at)
    {
        var thing = new SceneObject(name) { Tag = tag };
        thing.Transform.Position = at;
        thing.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1) });
        run.Runtime.Spawn(thing);
        return thing;
    }

    [Theory]
    [InlineData("EnemyBody", true)]
    [InlineData("EnemyHead", true)]
    [InlineData("ExplosiveBarrel", true)]
    [InlineData("girl", true)]
    [InlineData("Untagged", false)]
    [InlineData("PlayerBody", false)]
    [InlineData("Border", false)]
    public void The_aim_marker_is_red_on_whatever_a_shot_would_hit_and_black_elsewhere(string tag, bool red)
    {
        var run = Aiming();
        var aim = _level.Hero.Transform.GetChild(1).Object.RequireComponent<saveGirlBulletSpawn>();
        var marker = aim.target.RequireComponent<SpriteRenderer>();
        // From the other colour, so a marker that is never recoloured fails as well.
        marker.Color = red ? saveGirlBulletSpawn.OffTarget : saveGirlBulletSpawn.OnTarget;
        // Two metres along the aim, so the block's near face is the first thing the ray should
        // meet.
        var thing = Block(run, "Thing", tag, aim.Transform.Position + aim.Transform.Forward * 2);

        run.Frame();

        Assert.True(aim.target.ActiveSelf);
        Assert.Equal(red ? new Color(1, 0, 0) : Color.Black, marker.Color);
        // The marker sits on the cube's surface, at most about 0.87 from its centre, so 1.2 allows
        // for any point of contact.
        Assert.True(Vector3.Distance(thing.Transform.Position, aim.target.Transform.Position) < 1.2f, "the marker is not on the thing aimed at");
    }

    [Fact]
    public void An_enemy_muzzle_fires_once_a_sighting_and_again_only_after_its_ray_met_something_else()
    {
        var run = Aiming();
        var muzzle = _level.Enemies[0][0].Transform.GetChild(2).Object.RequireComponent<saveGirlEnemyBulletSpawn>();
        // A shot without a body, so that no bullet in flight comes between the muzzle and the hero.
        var shot = new SceneObject("Shot");
        shot.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere });
        muzzle.bullet = shot;
        // Counts only the copies that the muzzle spawned, because the template itself is named
        // "Shot" without the suffix.
        int Fired() => run.Runtime.All<MeshRenderer>().ToListOf().Count(r => r.Object.Name == "Shot(Clone)");

        run.RunFor(0.5);
        var onSight = Fired();
        // The crate stands halfway to the hero's chest and breaks the sighting. No shot may come
        // while it is there, and taking it away counts as a new sighting.
        var between = Block(run, "Crate", "Untagged", Vector3.Lerp(muzzle.Transform.Position, _level.Hero.ragdoll[1].Transform.Position, 0.5f));
        run.RunFor(0.2);
        Assert.Equal(onSight, Fired());
        run.Runtime.Remove(between);
        run.RunFor(0.5);

        Assert.True(_level.Hero.activateRay);
        // Half a second in view gave a single shot, so the muzzle does not repeat while its ray
        // stays on the hero.
        Assert.Equal(1, onSight);
        Assert.Equal(2, Fired());
    }
}
