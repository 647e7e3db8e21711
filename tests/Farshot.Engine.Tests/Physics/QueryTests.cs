/*
 * Checks the spatial queries of the physics world: rays that return the nearest hit, and sphere
 * overlaps that fill a list. Each test builds a small scene in the callback given to
 * PhysicsScene.Start and then queries runtime.Physics, stepping the simulation first when a body
 * has to move. Expected values follow from the shapes placed, mostly unit boxes whose faces lie
 * 0.5 from their centres.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void A_ray_hits_a_trigger_and_reports_point_normal_and_distance()
    {
        SceneObject zone = null!;
        var runtime = PhysicsScene.Start(scene => zone = scene.Box("zone", new Vector3(0, 0, 5), Vector3.One, trigger: true));

        Assert.True(runtime.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var hit));

        Assert.Same(zone.GetComponent<Collider>(), hit.Collider);
        Assert.Same(zone.Transform, hit.Transform);
        // The direction passed in has length 2, yet the distance is in world units: the box
        // centred at z = 5 has its front face at 4.5. An unnormalised direction would give 2.25.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 4.5f), hit.Point) < 1e-3f, $"point {hit.Point}");
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
    }

    [Theory]
    [InlineData(Layers.All, "near")]
    [InlineData(1 << 0, "far")]
    [InlineData(1 << 3, "near")]
    [InlineData(1 << 7, null)]
    public void A_ray_reports_the_nearest_collider_on_the_layers_asked_for(int mask, string? expected)
    {
        var runtime = PhysicsScene.Start(scene =>
        {
            scene.Box("far", new Vector3(0, 0, 10), Vector3.One);
            // The far box is created first and stays on layer 0, so neither creation order nor a
            // mask that is ignored could produce every expected name.
            scene.Box("near", new Vector3(0, 0, 5), Vector3.One).Layer = 3;
        });

        var found = runtime.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, layerMask: mask);

        Assert.Equal(expected, found ? hit.Collider.Object.Name : null);
    }

    [Fact]
    public void A_ray_never_hits_a_disabled_collider_and_stops_at_its_distance()
    {
        SceneObject near = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            scene.Box("far", new Vector3(0, 0, 10), Vector3.One);
            near = scene.Box("near", new Vector3(0, 0, 5), Vector3.One);
        });
        var physics = runtime.Physics;

        // No step runs between the switch and the ray, so a query has to honour Enabled at once.
        near.GetComponent<Collider>()!.Enabled = false;
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("far", hit.Collider.Object.Name);

        near.GetComponent<Collider>()!.Enabled = true;
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("near", hit.Collider.Object.Name);

        // The near face is 4.5 away, so a limit of 4 ends the ray before it.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 4));
        Assert.Throws<ArgumentException>(() => physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: -1));
    }

    [Fact]
    public void A_ray_finds_a_dynamic_body_where_it_has_fallen_to()
    {
        var runtime = PhysicsScene.Start(scene => scene.Box("box", new Vector3(0, 5, 0), Vector3.One).Body());
        runtime.Run(30);

        // Shot upwards from below, the ray meets the underside of the box, half a unit under its
        // centre. That ties the physics shape to the transform at the fallen height.
        Assert.True(runtime.Physics.Raycast(new Vector3(0, -10, 0), new Vector3(0, 1, 0), out var hit));

        var fallen = hit.Transform.Position.Y;
        Assert.True(fallen < 4, $"box still at {fallen}");
        Assert.Equal(fallen - 0.5f, hit.Point.Y, 2);
    }

    [Fact]
    public void Overlap_sphere_lists_every_enabled_collider_it_touches_triggers_included()
    {
        SceneObject hidden = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            scene.Box("touching box", new Vector3(1.2f, 0, 0), Vector3.One);
            scene.Sphere("trigger", new Vector3(0, 0, -1.4f), 0.5f, trigger: true);
            scene.Sphere("moving", new Vector3(0, 1.3f, 0), 0.5f).Body(gravity: false);
            scene.Box("outside", new Vector3(3, 0, 0), Vector3.One);
            // Its nearest corner is (0.8, 0.8, 0), about 1.13 from the origin. A test of bounding
            // boxes alone would wrongly include it.
            scene.Box("corner just outside", new Vector3(1.3f, 1.3f, 0), Vector3.One);
            hidden = scene.Box("disabled", Vector3.Zero, Vector3.One);
            hidden.GetComponent<Collider>()!.Enabled = false;
            scene.Box("other layer", new Vector3(0, -1, 0), Vector3.One).Layer = 6;
        });
        // The list starts with a stale entry, so the exact comparison below fails if the query
        // appends instead of replacing the contents.
        var results = new List<Collider> { hidden.GetComponent<Collider>()! };

        var count = runtime.Physics.OverlapSphere(Vector3.Zero, 1f, results);

        Assert.Equal(4, count);
        Assert.Equal(new[] { "touching box", "trigger", "moving", "other layer" }, results.Select(c => c.Object.Name));
        Assert.Equal(new[] { "touching box", "trigger", "moving" },
            Names(runtime.Physics, results, Layers.All & ~Layers.Mask(6)));

        // Refills the same list; the lazy Select is read by the assertion before anything changes
        // the list again.
        static IEnumerable<string> Names(PhysicsWorld physics, List<Collider> results, int mask)
        {
            physics.OverlapSphere(Vector3.Zero, 1f, results, mask);
            return results.Select(c => c.Object.Name);
        }
    }
}
