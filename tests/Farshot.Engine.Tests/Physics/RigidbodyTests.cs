/*
 * Checks how Rigidbody moves, collides, rests and takes pushes, mostly by running a small scene
 * and comparing positions and velocities with hand-worked numbers. A scene test builds its objects
 * in the callback given to PhysicsScene.Start, keeps them in captured locals, then calls
 * runtime.Run(n) to advance n physics steps of PhysicsScene.Step. The expected figures rest on a
 * step of 0.02 s, so changing it shifts many of them. Kinematic tests move the Transform before
 * each Run, because the body only catches up during a step. The last test needs no scene and
 * checks that setters refuse bad values.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_falling_body_lands_on_a_static_box_stops_and_its_transform_follows()
    {
        // Filled in by the setup callback, which has run by the time Start returns, so the
        // null-forgiving start value is not seen by the code below.
        SceneObject box = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            // Centred at -0.5 and 1 high, the ground has its top face at y = 0, so a unit box at
            // rest on it is centred at 0.5.
            scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            box = scene.Box("box", new Vector3(0, 3, 0), Vector3.One);
            box.Body();
        });

        // Half a second in, the box must have left y = 3 but not yet have landed. This catches a
        // transform that is only updated once the body stops.
        runtime.Run(25);
        Assert.InRange(box.Transform.Position.Y, 0.6f, 2.9f);

        runtime.Run(125);
        var body = box.GetComponent<Rigidbody>()!;
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        // A straight drop gives no reason to slide, so any real sideways drift points to a faulty
        // contact response.
        Assert.InRange(MathF.Abs(box.Transform.Position.X), 0, 0.01f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
    }

    /// <summary>
    /// Each side gets its own view of the same contact: the normal points towards the object that
    /// receives the report, and the relative velocity is the receiver's minus the other's. The box
    /// therefore sees an upward normal and a downward speed, and the ground sees both reversed.
    /// </summary>
    [Fact]
    public void A_contact_that_begins_is_reported_once_to_both_objects_even_after_they_come_to_rest()
    {
        SceneObject box = null!, ground = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            ground = scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            box = scene.Box("box", new Vector3(0, 2, 0), Vector3.One);
            box.Body();
            ground.Log();
            box.Log();
        });

        // Five seconds cover the fall and a long rest, so a contact reported again on later steps
        // would break the Assert.Single checks.
        runtime.Run(250);

        var onBox = Assert.Single(box.GetComponent<ContactLog>()!.Collisions);
        Assert.Same(ground.GetComponent<Collider>(), onBox.Other);
        Assert.True(onBox.Normal.Y > 0.9f, $"normal {onBox.Normal}");
        // The box falls 1.5 m before touching, which at 9.81 m/s² gives about 5.4 m/s. The bound
        // of 4 shows that the speed is the one before impact, not the near-zero speed left after
        // it.
        Assert.True(onBox.RelativeVelocity.Y < -4f, $"relative velocity {onBox.RelativeVelocity}");
        Assert.InRange(onBox.Point.Y, -0.1f, 0.1f);
        var onGround = Assert.Single(ground.GetComponent<ContactLog>()!.Collisions);
        Assert.Same(box.GetComponent<Collider>(), onGround.Other);
        Assert.True(onGround.Normal.Y < -0.9f, $"normal {onGround.Normal}");
        Assert.True(onGround.RelativeVelocity.Y > 4f, $"relative velocity {onGround.RelativeVelocity}");
    }

    /// <summary>
    /// With a push of 10, a mass of 2 and a step of 0.02 s, Force gives 10 * 0.02 / 2 = 0.1,
    /// Acceleration leaves out the mass for 0.2, Impulse leaves out the step for 5, and
    /// VelocityChange leaves out both for 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_the_velocity_by_their_own_rule_and_it_lasts(ForceMode mode, float expected)
    {
        Rigidbody body = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            body = scene.Sphere("ball", Vector3.Zero, 0.5f).Body(gravity: false);
            body.Mass = 2;
        });
        runtime.Run(1);

        body.AddForce(new Vector3(10, 0, 0), mode);
        // Read before another step runs, so AddForce has to show in Velocity at once.
        Assert.Equal(expected, body.Velocity.X, 4);

        // Five more steps show that the push is applied once and not repeated: Impulse stays at 5
        // m/s and covers 5 * 5 * 0.02 = 0.5 m.
        runtime.Run(5);
        Assert.Equal(expected, body.Velocity.X, 3);
        Assert.Equal(expected * 5 * PhysicsScene.Step, body.Transform.Position.X, 3);
    }

    /// <summary>
    /// The push is scaled by 1 - distance / radius. With strength 10 and radius 4, a body 1 m away
    /// gets 10 * 0.75 = 7.5, one 2 m away gets 5, and one 5 m away lies outside and gets nothing.
    /// </summary>
    [Fact]
    public void An_explosion_pushes_bodies_away_with_a_push_that_fades_to_nothing_at_its_radius()
    {
        Rigidbody near = null!, middle = null!, far = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            near = scene.Sphere("near", new Vector3(1, 0, 0), 0.2f).Body(gravity: false);
            middle = scene.Sphere("middle", new Vector3(0, -2, 0), 0.2f).Body(gravity: false);
            far = scene.Sphere("far", new Vector3(0, 0, 5), 0.2f).Body(gravity: false);
        });
        runtime.Run(1);

        foreach (var body in new[] { near, middle, far }) body.AddExplosionForce(10, Vector3.Zero, 4, mode: ForceMode.Impulse);

        Assert.True(Vector3.Distance(new Vector3(7.5f, 0, 0), near.Velocity) < 1e-3f, $"near {near.Velocity}");
        Assert.True(Vector3.Distance(new Vector3(0, -5f, 0), middle.Velocity) < 1e-3f, $"middle {middle.Velocity}");
        // Compared exactly, unlike the other two: beyond the radius there must be no push at all,
        // not merely a tiny one.
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    // The body stands 2 m beside a blast of radius 4, so the fade halves every push.
    [Theory]
    [InlineData(0f, ForceMode.Impulse, 1f, 5f, 0f)]
    [InlineData(2f, ForceMode.Impulse, 1f, 3.5355f, 3.5355f)]
    [InlineData(2f, ForceMode.Impulse, 2f, 1.7678f, 1.7678f)]
    [InlineData(0f, ForceMode.Force, 2f, 0.05f, 0f)]
    public void An_upward_modifier_lifts_the_push_while_the_fade_counts_from_the_blast_itself(float upwards, ForceMode mode, float mass, float x, float y)
    {
        Rigidbody body = null!;
        var runtime = PhysicsScene.Start(scene => body = scene.Sphere("body", new Vector3(2, 0, 0), 0.2f).Body(gravity: false));
        body.Mass = mass;
        runtime.Run(1);

        // The modifier lowers the point the push comes from, but only for its direction. With 2,
        // the direction from (0, -2, 0) to the body is (2, 2, 0), so a push of 5 splits into 5 *
        // 0.7071 = 3.5355 on each axis. Fading by the distance to the lowered point, 2.83 m, would
        // give about 2.07 instead. Mass 2 halves the result, and Force also multiplies by the
        // step: 5 * 0.02 / 2 = 0.05.
        body.AddExplosionForce(10, Vector3.Zero, 4, upwards, mode);

        Assert.True(Vector3.Distance(new Vector3(x, y, 0), body.Velocity) < 1e-3f, $"velocity {body.Velocity}");
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_what_it_runs_into()
    {
        SceneObject pusher = null!;
        Rigidbody ball = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            pusher = scene.Box("pusher", new Vector3(-2, 0, 0), Vector3.One);
            pusher.Body(kinematic: true);
            ball = scene.Sphere("ball", Vector3.Zero, 0.5f).Body(gravity: false);
        });

        for (var i = 0; i < 40; i++)
        {
            // Moving by 0.05 m per step of 0.02 s amounts to 2.5 m/s, the velocity the kinematic
            // body must report although nobody sets it. Forty moves take the pusher from -2 to 0,
            // and it meets the ball about halfway.
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            runtime.Run(1);
        }

        var kinematic = pusher.GetComponent<Rigidbody>()!;
        // The ball must not push back: the pusher ends exactly where its transform was put.
        Assert.Equal(0, pusher.Transform.Position.X, 3);
        Assert.Equal(2.5f, kinematic.Velocity.X, 2);
        Assert.True(ball.Transform.Position.X > 0.5f, $"ball at {ball.Transform.Position}");
        Assert.True(ball.Velocity.X > 1f, $"ball velocity {ball.Velocity}");
    }

    [Fact]
    public void A_part_switched_to_dynamic_starts_from_its_current_transform_pose_at_rest()
    {
        SceneObject part = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            part = scene.Box("part", new Vector3(0, 5, 0), Vector3.One);
            part.Body(kinematic: true);
        });
        runtime.Run(3);
        Assert.Equal(5, part.Transform.Position.Y, 4);

        // The animation moved the part fast just before the switch; none of that speed carries over.
        part.Transform.Position = new Vector3(3, 4, 0);
        part.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        runtime.Run(1);
        // A jump of 1 m in a single step would count as 50 m/s if the body were still kinematic.
        // Switching before the next Run must drop that speed, or the part would land well away
        // from x = 4.
        part.Transform.Position = new Vector3(4, 4, 0);
        var body = part.GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        runtime.Run(1);

        Assert.Equal(4, part.Transform.Position.X, 3);
        // One step of gravity is allowed for: it adds about 0.2 m/s and lowers the part by about 4
        // mm.
        Assert.InRange(part.Transform.Position.Y, 3.98f, 4f);
        Assert.True(body.Velocity.Length() < 0.3f, $"velocity {body.Velocity}");
        Assert.True(body.AngularVelocity.Length() < 0.01f, $"angular velocity {body.AngularVelocity}");
    }

    /// <summary>
    /// Gravity stays on, so y = 2 holds only if the frozen axis cancels it, while the free x axis
    /// still covers 1 m/s * 10 * 0.02 s = 0.2 m.
    /// </summary>
    [Fact]
    public void Frozen_axes_keep_a_body_from_moving_along_them()
    {
        Rigidbody body = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            body = scene.Sphere("ball", new Vector3(0, 2, 0), 0.5f).Body();
            body.Constraints = RigidbodyConstraints.FreezePositionY;
        });
        body.Velocity = new Vector3(1, 0, 0);

        runtime.Run(10);

        Assert.Equal(2, body.Transform.Position.Y, 4);
        Assert.Equal(0.2f, body.Transform.Position.X, 3);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_whatever_its_frozen_axes_and_is_found_there()
    {
        Rigidbody body = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            body = scene.Sphere("walker", new Vector3(0, 1, 0), 0.3f, trigger: true).Body();
            body.IsKinematic = true;
            body.Constraints = RigidbodyConstraints.FreezeAll;
        });
        var found = new List<Collider>();

        for (var i = 1; i <= 10; i++)
        {
            body.Transform.Position = new Vector3(0.2f * i, 1, 0);
            runtime.Run(1);
        }

        // The transform was set by the test and proves nothing by itself, so the physics world is
        // asked instead: the sphere must be found at the last position, x = 2, and no longer at
        // its starting point.
        Assert.Equal(1, runtime.Physics.OverlapSphere(new Vector3(2, 1, 0), 0.05f, found));
        Assert.Equal(0, runtime.Physics.OverlapSphere(WorldAxes.Up, 0.05f, found));
    }

    // A body asleep on a transform that has not moved is not driven again; a move of its own or of a parent wakes it.
    [Theory]
    [InlineData("own")]
    [InlineData("parent")]
    [InlineData("rotated parent")]
    public void A_kinematic_body_at_rest_follows_again_when_its_transform_or_a_parent_moves(string move)
    {
        SceneObject rig = null!, part = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            rig = scene.Create("rig");
            part = rig.AddChild("part", new Vector3(1, 0, 0));
            part.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
            part.Body(kinematic: true);
        });
        // Long enough for the untouched body to fall asleep, which is the state the later move has
        // to end.
        runtime.Run(120);
        var found = new List<Collider>();
        Assert.Equal(1, runtime.Physics.OverlapSphere(new Vector3(1, 0, 0), 0.05f, found));

        switch (move)
        {
            case "own": part.Transform.LocalPosition = new Vector3(1, 0, 3); break;
            case "parent": rig.Transform.Position = new Vector3(0, 0, 3); break;
            // The quarter turn swings the part from (1, 0, 0) to (0, 0, -1) while its local
            // position stays the same, so watching only local values would miss the move.
            case "rotated parent": rig.Transform.Rotation = Quaternion.CreateFromAxisAngle(WorldAxes.Up, MathF.PI / 2); break;
        }
        runtime.Run(2);

        Assert.Equal(0, runtime.Physics.OverlapSphere(new Vector3(1, 0, 0), 0.05f, found));
        Assert.Equal(1, runtime.Physics.OverlapSphere(part.Transform.Position, 0.05f, found));
    }

    // Drifting at 0.4 m/s, the body is put to rest only under a threshold above that speed, and then stays where it slept.
    [Theory]
    [InlineData(Rigidbody.DefaultSleepThreshold, false)]
    [InlineData(0.6f, true)]
    public void A_body_slower_than_its_sleep_threshold_comes_to_rest(float threshold, bool sleeps)
    {
        Rigidbody body = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            body = scene.Sphere("drifter", Vector3.Zero, 0.2f).Body(gravity: false);
            body.SleepThreshold = threshold;
            body.Velocity = new Vector3(0.4f, 0, 0);
        });

        runtime.Run(100);
        var x = body.Transform.Position.X;
        // An awake drifter covers another 0.4 * 10 * 0.02 = 0.08 m here, so exact equality of x
        // tells sleeping from moving.
        runtime.Run(10);

        Assert.Equal(sleeps, body.IsSleeping);
        Assert.Equal(sleeps, body.Transform.Position.X == x);
    }

    // The solver sweeps a body only once it moves far enough in a step to skip a thin wall; slower, contacts stop it.
    [Theory]
    [InlineData(1f)]
    [InlineData(8f)]
    [InlineData(40f)]
    [InlineData(120f)]
    public void A_swept_solid_body_never_passes_through_a_thin_wall_at_any_speed(float speed)
    {
        SceneObject ball = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            scene.Box("wall", new Vector3(1, 0, 0), new Vector3(0.02f, 4, 4));
            ball = scene.Sphere("ball", Vector3.Zero, 0.05f);
            var body = ball.Body(gravity: false);
            body.ContinuousCollision = true;
            body.Velocity = new Vector3(speed, 0, 0);
        });

        // The slowest ball needs about 47 steps to reach the wall, so 100 steps give every speed
        // time to hit it.
        runtime.Run(100);

        Assert.True(ball.Transform.Position.X < 1, $"the ball went through the wall to {ball.Transform.Position}");
    }

    [Fact]
    public void Bad_values_are_refused_with_a_clear_error()
    {
        var body = new Rigidbody();
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Drag = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.SleepThreshold = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Velocity = new Vector3(float.NaN, 0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SphereCollider().Radius = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => new BoxCollider().Size = new Vector3(1, -1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new CapsuleCollider().Direction = 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Mask(2, 32));
        // Layers are bit positions, so 2 and 5 give 4 + 32 = 36, and 32 is refused above because
        // an int has only bits 0 to 31.
        Assert.Equal(1 << 2 | 1 << 5, Layers.Mask(2, 5));
    }
}
