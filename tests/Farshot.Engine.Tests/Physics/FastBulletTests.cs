/*
 * Checks that bodies with ContinuousCollision notice what they would otherwise jump over within
 * one 0.02 s step. Trigger bullets must report a head they cross without being stopped by it,
 * while solid bodies must stop at a wall. Dynamic bullets get a velocity once, whereas kinematic
 * ones are moved by hand before each step, and both must behave alike. Results are read from
 * ContactLog entries and final positions.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Engine.Tests.Physics;

public class FastBulletTests
{
    /// <summary>
    /// Head and bullet touch when their centres are within 0.12 + 0.02 = 0.14, so offsets of 0.1
    /// and -0.13 hit and 0.3 misses.
    /// </summary>
    private const float HeadRadius = 0.12f;
    private const float BulletRadius = 0.02f;

    // Starting 5.5 m out, no step at these speeds ends with the bullet overlapping the head: only the sweep can see it.
    [Theory]
    [InlineData(50f, 0f, false, true)]
    [InlineData(120f, 0f, false, true)]
    [InlineData(150f, 0f, false, true)]
    [InlineData(120f, 0.1f, false, true)]
    [InlineData(120f, -0.13f, false, true)]
    [InlineData(120f, 0.3f, false, false)]
    [InlineData(120f, 0f, true, true)]
    [InlineData(150f, 0.1f, true, true)]
    [InlineData(120f, 0.3f, true, false)]
    public void A_fast_bullet_with_continuous_collision_never_passes_through_a_head(float speed, float offset, bool kinematic, bool hits)
    {
        SceneObject head = null!, bullet = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            head = scene.Sphere("head", Vector3.Zero, HeadRadius);
            head.Body(kinematic: true);
            head.Log();
            bullet = scene.Sphere("bullet", new Vector3(-5.5f, offset, 0), BulletRadius, trigger: true);
            var body = bullet.Body(kinematic: kinematic, gravity: false);
            body.ContinuousCollision = true;
            if (!kinematic) body.Velocity = new Vector3(speed, 0, 0);
            bullet.Log();
        });

        // At 120 m/s a step covers 2.4 m, so x goes -5.5, -3.1, -0.7, 1.7 and leaps the head.
        // Twelve steps at the slowest speed, 1 m each, still end at 6.5, past the check at 5.
        for (var i = 0; i < 12; i++)
        {
            // Covers the same distance per step as the dynamic case, but the engine must infer the
            // path from the change of position.
            if (kinematic) bullet.Transform.Position += new Vector3(speed * PhysicsScene.Step, 0, 0);
            runtime.Run(1);
        }

        // A trigger reports the head but must fly on through it.
        Assert.True(bullet.Transform.Position.X > 5, $"bullet stopped at {bullet.Transform.Position}");
        // Exactly one entry on a hit: a repeated enter fails just as a missing one does.
        Assert.Equal(hits ? 1 : 0, head.GetComponent<ContactLog>()!.Count("enter bullet"));
        Assert.Equal(hits ? 1 : 0, bullet.GetComponent<ContactLog>()!.Count("enter head"));
    }

    [Fact]
    public void A_bullet_crossing_two_heads_in_one_step_enters_the_first_it_crosses()
    {
        SceneObject bullet = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            // The farther head is created first, so reporting heads in creation order would fail
            // the test.
            scene.Sphere("second", new Vector3(0.4f, 0, 0), HeadRadius).Body(kinematic: true);
            scene.Sphere("first", Vector3.Zero, HeadRadius).Body(kinematic: true);
            bullet = scene.Sphere("bullet", new Vector3(-0.7f, 0, 0), BulletRadius, trigger: true);
            var body = bullet.Body(gravity: false);
            body.ContinuousCollision = true;
            // One step carries the bullet from -0.7 to 1.7, across both heads; it touches them at
            // about x = -0.14 and x = 0.26.
            body.Velocity = new Vector3(120, 0, 0);
            bullet.Log();
        });

        runtime.Run(1);

        Assert.Equal(new[] { "enter first" }, bullet.GetComponent<ContactLog>()!.Events);
    }

    // A sweep of a trigger that does not listen is made only when its path nears a listener: the head here.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_head_hears_a_fast_bullet_that_does_not_listen_itself(bool kinematic)
    {
        // The bullet gets no ContactLog here, so the head's log is the sole evidence of the
        // crossing.
        SceneObject head = null!, bullet = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            head = scene.Sphere("head", Vector3.Zero, HeadRadius);
            head.Body(kinematic: true);
            head.Log();
            bullet = scene.Sphere("bullet", new Vector3(-5.5f, 0, 0), BulletRadius, trigger: true);
            var body = bullet.Body(kinematic: kinematic, gravity: false);
            body.ContinuousCollision = true;
            if (!kinematic) body.Velocity = new Vector3(120, 0, 0);
        });

        for (var i = 0; i < 12; i++)
        {
            if (kinematic) bullet.Transform.Position += new Vector3(120 * PhysicsScene.Step, 0, 0);
            runtime.Run(1);
        }

        // The whole list is compared, so the pass must give one enter and one exit with no stay
        // between them.
        Assert.Equal(new[] { "enter bullet", "exit bullet" }, head.GetComponent<ContactLog>()!.Events);
    }

    // The solver sweeps a body only while a solid collider rides it, so a swept trigger made solid (a ragdoll let go)
    // must be swept again, and one made a trigger must stop being stopped.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_fast_swept_body_stops_at_a_thin_wall_while_its_collider_is_solid(bool startsAsTrigger, bool endsAsTrigger, bool stops)
    {
        SceneObject ball = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            // The wall is 0.05 thick and the ball covers 150 * 0.02 = 3 m a step, so without a
            // sweep it would go from 0 to 3 and miss the wall at 2.
            scene.Box("wall", new Vector3(2, 0, 0), new Vector3(0.05f, 4, 4));
            ball = scene.Sphere("ball", Vector3.Zero, 0.1f, trigger: startsAsTrigger);
            ball.Body(gravity: false).ContinuousCollision = true;
        });
        // One step with the starting collider state, so that the switch below reaches a body
        // already in the world.
        runtime.Run(1);

        ball.GetComponent<SphereCollider>()!.IsTrigger = endsAsTrigger;
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(150, 0, 0);
        runtime.Run(6);

        // Six free steps would carry the ball 18 m, so an x below 2 means that the wall held it.
        Assert.Equal(stops, ball.Transform.Position.X < 2);
    }
}
