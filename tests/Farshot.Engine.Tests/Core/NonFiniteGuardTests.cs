/*
 * Checks what happens when NaN, infinity or an all-zero rotation is written to a transform, body,
 * collider or joint. Start builds a running scene with one crate in the chosen mode, and Write
 * performs the bad write that a row of Writes names. Under Throw the write raises an error; under
 * DropWithWarning the old value stays and a warning is logged. The last test covers an object
 * without a runtime, which has no mode to consult and throws.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Physics;
using Farshot.Engine.Services;

namespace Farshot.Engine.Tests.Core;

public sealed class NonFiniteGuardTests
{
    /// <summary>
    /// Only one component is bad, so a check that looked at X alone would let it through.
    /// </summary>
    private static readonly Vector3 Bad = new(1, float.NaN, 2);

    /// <summary>
    /// The first string picks the write and the second is the field the message must name. They
    /// differ where two rows hit the same field in different ways, or where the bad value is a zero
    /// rotation.
    /// </summary>
    public static TheoryData<string, string> Writes => new()
    {
        { "position", "position" },
        { "local position", "local position" },
        { "infinite position", "position" },
        { "rotation", "rotation" },
        { "zero rotation", "local rotation" },
        { "local scale", "local scale" },
        { "velocity", "velocity" },
        { "angular velocity", "angular velocity" },
        { "force", "force" },
        { "collider centre", "collider centre" },
        { "joint anchor", "joint anchor" },
    };

    private static void Write(SceneObject o, string write)
    {
        var body = o.GetComponent<Rigidbody>()!;
        switch (write)
        {
            case "position": o.Transform.Position = Bad; break;
            case "local position": o.Transform.LocalPosition = Bad; break;
            case "infinite position": o.Transform.Position = new Vector3(float.PositiveInfinity, 0, 0); break;
            case "rotation": o.Transform.Rotation = new Quaternion(0, float.NaN, 0, 1); break;
            // The default quaternion is all zeros: finite, but no rotation. It is refused with the
            // same non-finite wording, under the field name "local rotation".
            case "zero rotation": o.Transform.LocalRotation = default; break;
            case "local scale": o.Transform.LocalScale = Bad; break;
            case "velocity": body.Velocity = Bad; break;
            case "angular velocity": body.AngularVelocity = Bad; break;
            case "force": body.AddForce(Bad, ForceMode.VelocityChange); break;
            case "collider centre": o.GetComponent<BoxCollider>()!.Center = Bad; break;
            case "joint anchor": o.GetComponent<HingeJoint>()!.Anchor = Bad; break;
            default: throw new ArgumentOutOfRangeException(nameof(write), write, null);
        }
    }

    /// <summary>
    /// The build callback runs inside the runtime's start, so the crate is set by the time this
    /// returns. Pose, velocity and anchor get values of their own, so a write that reset them to
    /// defaults instead of being dropped would show.
    /// </summary>
    private static (Runtime Runtime, SceneObject Crate) Start(NonFiniteWrites mode)
    {
        SceneObject? crate = null;
        var runtime = TestRuntime.Start(new RuntimeOptions { Seed = 1, NonFiniteWrites = mode }, ctx =>
        {
            crate = ctx.Scene.Create("Crate");
            crate.Transform.Position = new Vector3(1, 2, 3);
            crate.Transform.LocalScale = new Vector3(2, 2, 2);
            crate.AddComponent(new BoxCollider { Size = Vector3.One });
            crate.AddComponent(new Rigidbody { UseGravity = false, Velocity = new Vector3(0, 0, 1) });
            crate.AddComponent(new HingeJoint { Anchor = new Vector3(0, 0.5f, 0) });
        });
        runtime.Frame(TestRuntime.FrameTime);
        return (runtime, crate!);
    }

    [Theory]
    [MemberData(nameof(Writes))]
    public void Under_test_a_non_finite_write_throws_naming_the_object_and_the_field(string write, string field)
    {
        var (_, crate) = Start(NonFiniteWrites.Throw);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Write(crate, write));

        // Write throws the same exception type for a name it does not know, so the message is what
        // proves that the guard refused the value.
        Assert.Contains("\"Crate\"", error.Message);
        // The word right after "non-finite" separates world from local fields: "non-finite
        // position" does not match "non-finite local position".
        Assert.Contains($"non-finite {field}", error.Message);
    }

    [Theory]
    [MemberData(nameof(Writes))]
    public void In_play_a_non_finite_write_is_dropped_with_one_warning(string write, string field)
    {
        var (runtime, crate) = Start(NonFiniteWrites.DropWithWarning);
        var body = crate.GetComponent<Rigidbody>()!;
        var pose = (crate.Transform.Position, crate.Transform.Rotation, crate.Transform.WorldScale);
        var motion = (body.Velocity, body.AngularVelocity);
        var shape = (crate.GetComponent<BoxCollider>()!.Center, crate.GetComponent<HingeJoint>()!.Anchor);

        Write(crate, write);
        // Repeating the same bad write shows that the warning is given once per object and field,
        // not once per write; the check below accepts exactly one.
        Write(crate, write);

        // Exact comparison is right here, since a dropped write must leave the old values
        // untouched.
        Assert.Equal(pose, (crate.Transform.Position, crate.Transform.Rotation, crate.Transform.WorldScale));
        Assert.Equal(motion, (body.Velocity, body.AngularVelocity));
        Assert.Equal(shape, (crate.GetComponent<BoxCollider>()!.Center, crate.GetComponent<HingeJoint>()!.Anchor));
        var warning = Assert.Single(runtime.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains($"\"Crate\" was given a non-finite {field}", warning.Text);
        runtime.Frame(TestRuntime.FrameTime);
        Assert.True(NonFiniteGuard.IsFinite(crate.Transform.Position), "the step moved the crate to a non-finite place");
    }

    [Fact]
    public void In_play_a_copy_asked_for_at_a_non_finite_pose_stays_at_its_template_pose()
    {
        var (runtime, crate) = Start(NonFiniteWrites.DropWithWarning);

        var copy = runtime.Copy(crate, Bad, new Quaternion(float.NaN, 0, 0, 1));

        Assert.Equal(crate.Transform.Position, copy.Transform.Position);
        // Position and rotation are both bad, so the copy logs two warnings, one for each field,
        // under its own name and not the template's.
        Assert.Equal(2, runtime.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("\"Crate(Clone)\"")));
    }

    [Fact]
    public void An_object_in_no_running_scene_refuses_a_non_finite_write_whatever_the_mode()
    {
        var loose = new SceneObject("Loose");

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => loose.Transform.Position = Bad);

        Assert.Contains("\"Loose\" was given a non-finite position", error.Message);
        // The refusal comes before the value is stored, so the object is still at the origin.
        Assert.Equal(Vector3.Zero, loose.Transform.Position);
    }
}
