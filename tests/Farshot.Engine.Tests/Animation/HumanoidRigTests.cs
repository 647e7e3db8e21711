/*
 * Checks when a humanoid rig records its rest pose and when it refuses to run. A rig from TestRig
 * can be edited freely until it joins a running scene; at that moment its parts are validated and
 * their local transforms become the rest pose. Poses are then laid on top of that rest, so posing
 * before that moment is an error.
 */
using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;

namespace Farshot.Engine.Tests.Animation;

public class HumanoidRigTests
{
    [Fact]
    public void Poses_are_applied_relative_to_the_rest_pose_recorded_when_the_rig_went_live()
    {
        var t = TestRig.Build();
        var restTwist = Angles.FromEuler(0f, 30f, 0f);
        t.Rig.UpperArmRight.LocalRotation = restTwist;
        t.Live();
        // These writes come after the rest was recorded, so they must not leak into the results:
        // the pose has to start from the 30 degree twist and from hips at height 1.
        t.Rig.UpperArmRight.LocalRotation = Quaternion.Identity;
        t.Rig.Hips.LocalPosition = Vector3.Zero;

        var pose = new HumanoidPose { [HumanoidPart.UpperArmRight] = new Vector3(-90f, 0f, 0f), HipsOffset = new Vector3(0f, -0.4f, 0.1f) };
        t.Rig.ApplyPose(pose);

        // A dot product near 1 means nearly the same rotation, here within about half a degree.
        // The rest is the left factor, so the pose turns within the rest's own frame.
        Assert.True(Quaternion.Dot(restTwist * Angles.FromEuler(-90f, 0f, 0f), t.Rig.UpperArmRight.LocalRotation) > 0.99999f);
        Assert.Equal(new Vector3(0f, 0.6f, 0.1f), t.Rig.Hips.LocalPosition);
        t.Rig.ResetToRest();
        Assert.Equal(new Vector3(0f, 1f, 0f), t.Rig.Hips.LocalPosition);
        Assert.True(Quaternion.Dot(restTwist, t.Rig.UpperArmRight.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void A_rig_with_missing_parts_names_them_when_it_goes_live()
    {
        var t = TestRig.Build();
        t.Rig.Head = null!;
        t.Rig.LowerLegLeft = null!;
        var rt = new Runtime(new[] { new SceneDefinition("t", _ => { }) });
        rt.Start(0);

        // The runtime is already running an empty scene, so the spawn is what takes the rig live
        // and raises the error.
        var error = Assert.Throws<InvalidOperationException>(() => rt.Spawn(t.Root));

        Assert.Contains("\"Hero\" has no Head, LowerLegLeft", error.Message);
    }

    [Fact]
    public void A_part_outside_its_limb_is_refused()
    {
        var t = TestRig.Build();
        // The left forearm hangs under UpperArm.L, so it cannot serve as the right one.
        t.Rig.LowerArmRight = t.Rig.LowerArmLeft;
        var rt = new Runtime(new[] { new SceneDefinition("t", _ => { }) });
        rt.Start(0);

        var error = Assert.Throws<InvalidOperationException>(() => rt.Spawn(t.Root));

        Assert.Contains("LowerArmRight (\"LowerArm.L\") must be below \"UpperArm.R\"", error.Message);
    }

    [Fact]
    public void A_rig_that_is_not_live_yet_says_so_instead_of_posing()
    {
        var t = TestRig.Build();

        var error = Assert.Throws<InvalidOperationException>(() => t.Rig.ApplyPose(new HumanoidPose()));

        Assert.Contains("recorded when the rig joins a running scene", error.Message);
    }
}
