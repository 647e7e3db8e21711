using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Physics;

public class SteadyPhysicsTests
{
    /// <summary>Swings its part about X, the way an animation poses a character through its transforms.</summary>
    private sealed class Swing : Behaviour
    {
        public float Phase;

        protected internal override void OnFrame() =>
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin((float)Runtime.Time.Now * 3 + Phase) * 0.6f);
    }

    /// <summary>Counts the trigger reports about one collider without allocating, so counting does not spoil the measurement.</summary>
    private sealed class TriggerCount : Behaviour
    {
        public Collider? Watched;
        public int Enters, Stays, Exits;

        protected internal override void OnTriggerEnter(Collider other) => Enters += other == Watched ? 1 : 0;

        protected internal override void OnTriggerStay(Collider other) => Stays += other == Watched ? 1 : 0;

        protected internal override void OnTriggerExit(Collider other) => Exits += other == Watched ? 1 : 0;
    }

    /// <summary>Throws its ball up whenever it has come to the floor, so the ball lands again and again.</summary>
    private sealed class Hop : Behaviour
    {
        public int Landings;

        protected internal override void OnPhysicsStep()
        {
            var body = Object.GetComponent<Rigidbody>()!;
            if (Transform.Position.Y < 0.25f && body.Velocity.Y <= 0) body.Velocity = new Vector3(0, 6, 0);
        }

        protected internal override void OnCollision(Collision collision) => Landings++;
    }

    /// <summary>An 11-part humanoid of kinematic trigger parts; limbs reach into the part they hang from, as real rigs do.</summary>
    private static Collider Rig(Scene scene, Vector3 at)
    {
        var pelvis = scene.Box("pelvis", at, new Vector3(0.4f, 0.2f, 0.3f), trigger: true);
        pelvis.Body(kinematic: true);
        var chest = Part(pelvis, new Vector3(0, 0.4f, 0), new BoxCollider { Size = new Vector3(0.4f, 0.5f, 0.3f) }, new ConeJoint());
        Part(chest, new Vector3(0, 0.4f, 0), new SphereCollider { Radius = 0.15f }, new ConeJoint());
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = Part(chest, new Vector3(side * 0.25f, 0.1f, 0), new CapsuleCollider { Radius = 0.06f, Height = 0.35f }, new ConeJoint());
            Part(arm, new Vector3(0, -0.3f, 0), new CapsuleCollider { Radius = 0.05f, Height = 0.35f }, new HingeJoint());
            var thigh = Part(pelvis, new Vector3(side * 0.12f, -0.3f, 0), new CapsuleCollider { Radius = 0.08f, Height = 0.5f }, new ConeJoint());
            Part(thigh, new Vector3(0, -0.45f, 0), new CapsuleCollider { Radius = 0.07f, Height = 0.45f }, new HingeJoint());
        }
        return chest.GetComponent<Collider>()!;
    }

    private static SceneObject Part(SceneObject parent, Vector3 at, Collider collider, Joint joint)
    {
        var part = parent.AddChild("part", at);
        collider.IsTrigger = true;
        part.AddComponent(collider);
        part.Body(kinematic: true);
        joint.ConnectedBody = parent.GetComponent<Rigidbody>();
        part.AddComponent(joint);
        part.AddComponent(new Swing { Phase = at.X * 5 + at.Y });
        return part;
    }

    [Fact]
    public void Posed_trigger_rigs_among_static_boxes_allocate_nothing_per_frame()
    {
        SceneObject probe = null!;
        Collider chest = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            scene.Box("crate", new Vector3(3, 0.5f, 0), Vector3.One);
            scene.Box("wall", new Vector3(0, 2, 5), new Vector3(20, 4, 0.5f));
            chest = Rig(scene, new Vector3(-1, 1.1f, 0));
            Rig(scene, new Vector3(1, 1.1f, 0));
            probe = scene.Sphere("probe", new Vector3(-1, 5, 0), 0.2f, trigger: true);
            probe.Body(kinematic: true);
        });
        runtime.Time.FixedStep = PhysicsScene.Step;
        var count = probe.AddComponent(new TriggerCount { Watched = chest });
        for (var i = 0; i < 10; i++) runtime.Frame(TestRuntime.FrameTime);
        // Into the first rig's chest, where it stays.
        probe.Transform.Position = new Vector3(-1, 1.6f, 0);
        // A whole swing and more, so every list has grown to the size it needs.
        for (var i = 0; i < 150; i++) runtime.Frame(TestRuntime.FrameTime);
        var staysBefore = count.Stays;
        for (var i = 0; i < 120; i++) runtime.Frame(TestRuntime.FrameTime);
        // Two seconds of steps, one stay report each.
        Assert.Equal(100, count.Stays - staysBefore);

        var allocated = SteadyAllocation.Fewest(() =>
        {
            for (var i = 0; i < 120; i++) runtime.Frame(TestRuntime.FrameTime);
        });

        Assert.Equal(1, count.Enters);
        Assert.Equal(0, count.Exits);
        Assert.Equal(0, allocated);
    }

    // Ragdolls at rest begin and end ground contacts at any step, so a reported collision must cost nothing.
    [Fact]
    public void Landings_on_the_floor_allocate_nothing_per_frame()
    {
        var hops = new Hop[8];
        var runtime = PhysicsScene.Start(scene =>
        {
            scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            // Dropped from different heights, so landings come at many different steps of every stretch.
            for (var i = 0; i < 8; i++)
            {
                var ball = scene.Sphere("ball", new Vector3(i - 4, 0.6f + 0.25f * i, 0), 0.2f);
                ball.Body();
                hops[i] = ball.AddComponent(new Hop());
            }
        });
        runtime.Time.FixedStep = PhysicsScene.Step;
        for (var i = 0; i < 120; i++) runtime.Frame(TestRuntime.FrameTime);
        var landings = new int[SteadyAllocation.MaxStretches];
        var stretch = 0;

        var allocated = SteadyAllocation.Fewest(() =>
        {
            var before = Landings(hops);
            for (var i = 0; i < 120; i++) runtime.Frame(TestRuntime.FrameTime);
            landings[stretch++] = Landings(hops) - before;
        });

        Assert.All(landings.Take(stretch), n => Assert.True(n > 0, "a stretch saw no landing"));
        Assert.Equal(0, allocated);
    }

    private static int Landings(Hop[] hops)
    {
        var sum = 0;
        foreach (var hop in hops) sum += hop.Landings;
        return sum;
    }
}
