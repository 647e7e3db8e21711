/*
 * Covers joints on bodies that start kinematic and are later switched to dynamic, as when a posed
 * figure goes limp. The first two tests share the Leg chain, releasing all of it or just the shin,
 * and look at whether the parts stay together or separate. The third uses a lone hinge to show
 * which pose its angle limits are measured from. Each steps the world before the switch, so the
 * bodies are live when it happens.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Engine.Tests.Physics;

public class JointTests
{
    /// <summary>A leg: pelvis, thigh (cone joint at the hip) and shin (hinge at the knee), each nested in the one above.</summary>
    private sealed class Leg
    {
        public SceneObject Pelvis = null!, Thigh = null!, Shin = null!;

        /// <summary>
        /// Works from the top down because each joint looks up the Rigidbody of the part above,
        /// which must already be there. The nested offsets put the centres at y = 3, 3 - 0.4 = 2.6
        /// and 2.6 - 0.5 = 2.1.
        /// </summary>
        public void Build(Scene scene)
        {
            Pelvis = scene.Box("pelvis", new Vector3(0, 3, 0), new Vector3(0.4f, 0.2f, 0.3f));
            Pelvis.Body(kinematic: true);
            Thigh = Pelvis.AddChild("thigh", new Vector3(0, -0.4f, 0));
            Thigh.AddComponent(new CapsuleCollider { Radius = 0.08f, Height = 0.5f });
            Thigh.Body(kinematic: true);
            // The anchor is in the thigh's own space, so the hip sits at 2.6 + 0.28 = 2.88, near
            // the underside of the pelvis box at 2.9.
            Thigh.AddComponent(new ConeJoint { ConnectedBody = Pelvis.GetComponent<Rigidbody>(), Anchor = new Vector3(0, 0.28f, 0) });
            Shin = Thigh.AddChild("shin", new Vector3(0, -0.5f, 0));
            Shin.AddComponent(new CapsuleCollider { Radius = 0.07f, Height = 0.45f });
            Shin.Body(kinematic: true);
            Shin.AddComponent(new HingeJoint { ConnectedBody = Thigh.GetComponent<Rigidbody>(), Anchor = new Vector3(0, 0.25f, 0), MinAngle = 0, MaxAngle = 140 });
        }

        public IEnumerable<SceneObject> Parts => new[] { Pelvis, Thigh, Shin };

        /// <summary>
        /// Takes both anchors to world space; the result is near zero while the joint holds and
        /// grows as the parts separate.
        /// </summary>
        public float Gap(SceneObject part, Vector3 anchor, SceneObject parent, Vector3 anchorInParent) =>
            Vector3.Distance(part.Transform.TransformPoint(anchor), parent.Transform.TransformPoint(anchorInParent));
    }

    [Fact]
    public void Kinematic_parts_switched_to_dynamic_fall_under_gravity_and_stay_jointed()
    {
        var leg = new Leg();
        var runtime = PhysicsScene.Start(leg.Build);
        runtime.Run(10);
        // Gravity must not have moved the pelvis in ten steps, since it is still kinematic.
        Assert.Equal(3, leg.Pelvis.Transform.Position.Y, 4);
        // Stores the hip in pelvis space and the knee in thigh space while the pose is intact, so
        // the later gaps compare the same two spots on each pair.
        var hip = leg.Pelvis.Transform.InverseTransformPoint(leg.Thigh.Transform.TransformPoint(new Vector3(0, 0.28f, 0)));
        var knee = leg.Thigh.Transform.InverseTransformPoint(leg.Shin.Transform.TransformPoint(new Vector3(0, 0.25f, 0)));

        foreach (var part in leg.Parts) part.GetComponent<Rigidbody>()!.IsKinematic = false;
        // Kick the shin sideways: unjointed, it would fly off on its own.
        leg.Shin.GetComponent<Rigidbody>()!.Velocity = new Vector3(4, 0, 0);
        runtime.Run(50);

        Assert.True(leg.Pelvis.Transform.Position.Y < 0, $"pelvis at {leg.Pelvis.Transform.Position}");
        Assert.InRange(leg.Gap(leg.Thigh, new Vector3(0, 0.28f, 0), leg.Pelvis, hip), 0, 0.05f);
        Assert.InRange(leg.Gap(leg.Shin, new Vector3(0, 0.25f, 0), leg.Thigh, knee), 0, 0.05f);
        // Just the shin was kicked, so sideways travel of the pelvis has to come up through both
        // joints.
        Assert.True(leg.Pelvis.Transform.Position.X > 0.2f, $"the kick did not carry the leg: {leg.Pelvis.Transform.Position}");
    }

    [Fact]
    public void A_joint_does_not_act_while_one_of_its_bodies_is_kinematic()
    {
        var leg = new Leg();
        var runtime = PhysicsScene.Start(leg.Build);
        runtime.Run(2);

        leg.Shin.GetComponent<Rigidbody>()!.IsKinematic = false;
        runtime.Run(25);

        // The thigh is still kinematic and keeps its built height of 3 - 0.4.
        Assert.Equal(2.6f, leg.Thigh.Transform.Position.Y, 4);
        // Held by the knee at y = 2.35, the shin's centre could sink no lower than 2.35 - 0.25 =
        // 2.1, so below 1.5 it has come free.
        Assert.True(leg.Shin.Transform.Position.Y < 1.5f, $"the shin hung on at {leg.Shin.Transform.Position}");
    }

    [Fact]
    public void Hinge_limits_count_from_the_rest_pose_not_from_the_pose_at_the_switch()
    {
        SceneObject door = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            door = scene.Box("door", Vector3.Zero, new Vector3(0.2f, 1, 0.2f));
            door.Body(kinematic: true);
            door.AddComponent(new HingeJoint { Axis = Vector3.UnitX, MinAngle = -10, MaxAngle = 10 });
        });
        // Without gravity, what turns the door back is the hinge limit.
        runtime.Physics.Gravity = Vector3.Zero;
        runtime.Run(1);
        // Turned 60 degrees while kinematic, far outside the limits. Were they counted from this
        // pose, the door could rest anywhere from 50 to 70 degrees.
        door.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 60 * MathF.PI / 180);
        runtime.Run(1);

        door.GetComponent<Rigidbody>()!.IsKinematic = false;
        runtime.Run(100);

        var q = door.Transform.Rotation;
        // For a turn by t about X, q.X is sin(t/2) and q.W is cos(t/2), so twice the arctangent
        // gives t back.
        var degrees = 2 * MathF.Atan2(q.X, q.W) * 180 / MathF.PI;
        // Allows the solver 2 degrees beyond the limit of 10.
        Assert.InRange(degrees, -12, 12);
    }
}
