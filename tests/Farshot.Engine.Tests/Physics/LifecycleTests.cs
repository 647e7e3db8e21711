/*
 * Checks that the physics world keeps in step with the objects that own its bodies. Copies must
 * gain independent bodies, removal and scene loading must take bodies out, and layer rules must
 * decide which pairs collide. Apart from the layer test, the world is inspected through overlap
 * and ray queries, which would reveal leftovers that no scene object shows any more.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Engine.Tests.Physics;

public class LifecycleTests
{
    [Fact]
    public void Copies_of_a_template_each_get_their_own_body_and_leave_with_their_object()
    {
        var template = new SceneObject("bullet");
        template.AddComponent(new SphereCollider { Radius = 0.1f });
        template.AddComponent(new Rigidbody { UseGravity = false });
        var runtime = PhysicsScene.Start(_ => { });
        var physics = runtime.Physics;

        var left = runtime.Copy(template, new Vector3(-1, 0, 0), Quaternion.Identity);
        left.GetComponent<Rigidbody>()!.Velocity = new Vector3(-1, 0, 0);
        // Copies the live left bullet rather than the template, then gives the copy its own
        // velocity; a shared body would send both the same way.
        var right = runtime.Copy(left, new Vector3(1, 0, 0), Quaternion.Identity);
        right.GetComponent<Rigidbody>()!.Velocity = new Vector3(1, 0, 0);
        runtime.Run(50);

        // Fifty steps of 0.02 s make one second, so at 1 unit a second the bullets go from -1 to
        // -2 and from 1 to 2.
        Assert.Equal(-2, left.Transform.Position.X, 2);
        Assert.Equal(2, right.Transform.Position.X, 2);
        Assert.Equal(Vector3.Zero, template.Transform.Position);
        var results = new List<Collider>();
        // The sphere reaches past both bullets and also covers the origin, where a body for the
        // template would make a third result.
        Assert.Equal(2, physics.OverlapSphere(Vector3.Zero, 2.5f, results));

        runtime.Remove(left);
        runtime.Run(1);
        physics.OverlapSphere(Vector3.Zero, 3f, results);
        // The list still held two colliders from the first query, so a single entry also shows
        // that a query replaces old contents.
        Assert.Same(right.GetComponent<Collider>(), Assert.Single(results));
        // The ray runs from x = -5 to -1, over the spot the removed bullet had reached and short
        // of the other one.
        Assert.False(physics.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, out _, maxDistance: 4));
    }

    [Fact]
    public void Loading_a_scene_clears_the_old_scene_out_of_the_world()
    {
        var runtime = PhysicsScene.Start(scene =>
        {
            scene.Box("ground", Vector3.Zero, new Vector3(4, 1, 4));
            scene.Sphere("ball", new Vector3(0, 2, 0), 0.5f).Body();
        });
        runtime.Run(5);

        // Loads the same scene again, so old colliders left behind would bring the count to four
        // instead of two.
        runtime.Scenes.Load(0);
        runtime.Run(1);

        var results = new List<Collider>();
        Assert.Equal(2, runtime.Physics.OverlapSphere(Vector3.Zero, 10, results));
        Assert.All(results, c => Assert.True(c.IsAlive));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Ignored_layer_pairs_pass_through_each_other(bool ignore, bool lands)
    {
        SceneObject box = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10)).Layer = 9;
            box = scene.Box("box", new Vector3(0, 1, 0), Vector3.One);
            box.Layer = 8;
            box.Body();
        });
        // Set after the scene is built but before the first step, so the box never meets the
        // ground under the other rule.
        runtime.Physics.IgnoreLayerCollision(8, 9, ignore);

        runtime.Run(50);

        // The unit box comes to rest with its centre near 0.5 on ground whose top is at 0; below
        // 0.4 it has sunk through.
        Assert.Equal(lands, box.Transform.Position.Y > 0.4f);
    }
}
