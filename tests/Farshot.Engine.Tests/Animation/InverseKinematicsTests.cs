/*
 * Checks the pass that runs after the clip pose and turns the torso and head toward a point or
 * bends an arm toward a goal. A LookAtDriver on the rig's object supplies the settings from a hook
 * in each frame, and the tests read back headings and hand positions.
 */
using System.Numerics;

namespace Farshot.Engine.Tests.Animation;

public class InverseKinematicsTests
{
    /// <summary>
    /// The clip leaves the head facing straight ahead, so a heading other than zero comes from the
    /// look-at settings. The target lies along +X, 90° from that direction.
    /// </summary>
    private static (TestRig Rig, LookAtDriver Driver) LookingRig()
    {
        var t = TestRig.Build();
        t.Controller.AddState("Still", new StillClip());
        t.Controller.InverseKinematicsPass = true;
        var driver = t.Root.AddComponent(new LookAtDriver { Target = new Vector3(5f, 1.65f, 0f) });
        t.Live();
        return (t, driver);
    }

    /// <summary>
    /// Clamp first limits the angle to (1 - clamp) × 180°, so 0.75 allows 45°. The torso turns by
    /// weight × body of that angle, and the head, carried along, covers weight × head of what
    /// remains. For weight 0.5, body 0.5 and head 1, the torso turns 22.5° and the head 22.5 + 0.5
    /// × 67.5 = 56.25°.
    /// </summary>
    [Theory]
    // weight, body, head, clamp -> headings of the torso and the head (the point is 90° to the right)
    [InlineData(1f, 0f, 1f, 0f, 0f, 90f)]
    [InlineData(0.5f, 0f, 1f, 0f, 0f, 45f)]
    [InlineData(1f, 0f, 0.5f, 0f, 0f, 45f)]
    [InlineData(0f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 0f, 0f, 90f, 90f)]
    [InlineData(1f, 0.5f, 0f, 0f, 45f, 45f)]
    [InlineData(1f, 0.5f, 1f, 0f, 45f, 90f)]
    [InlineData(0.5f, 0.5f, 1f, 0f, 22.5f, 56.25f)]
    [InlineData(1f, 0f, 1f, 0.5f, 0f, 90f)]
    [InlineData(1f, 0f, 1f, 0.75f, 0f, 45f)]
    [InlineData(1f, 1f, 1f, 0.75f, 45f, 45f)]
    [InlineData(1f, 0f, 1f, 1f, 0f, 0f)]
    public void Look_at_turns_the_torso_and_head_toward_the_point_by_their_weights(
        float weight, float body, float head, float clamp, float torsoHeading, float headHeading)
    {
        var (t, driver) = LookingRig();
        driver.Weight = weight;
        driver.Body = body;
        driver.Head = head;
        driver.Clamp = clamp;

        t.Run(TestRig.Frame);

        Assert.Equal(1, driver.Calls);
        Assert.Equal(torsoHeading, TestRig.Heading(t.Rig.Torso), 0.5f);
        Assert.Equal(headHeading, TestRig.Heading(t.Rig.Head), 0.5f);
    }

    [Fact]
    public void Look_at_settings_last_only_for_the_frame_they_are_set_in()
    {
        var (t, driver) = LookingRig();
        t.Run(TestRig.Frame);
        Assert.Equal(90f, TestRig.Heading(t.Rig.Head), 0);

        // With the driver off nothing sets the look-at weight again, so the head must return to
        // the clip pose.
        driver.Enabled = false;
        t.Run(TestRig.Frame);

        Assert.Equal(0f, TestRig.Heading(t.Rig.Head), 0);
    }

    [Fact]
    public void Without_the_inverse_kinematics_pass_no_hook_runs_and_the_head_keeps_the_clip_pose()
    {
        var (t, driver) = LookingRig();
        t.Controller.InverseKinematicsPass = false;

        t.Run(0.2f);

        Assert.Equal(0, driver.Calls);
        Assert.Equal(0f, TestRig.Heading(t.Rig.Head), 0);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_hand_goal_bends_the_arm_to_put_the_hand_there_by_its_weight(float weight)
    {
        var (t, driver) = LookingRig();
        // Look-at is switched off so that a turning torso cannot move the shoulder and blur the
        // result.
        driver.Weight = 0f;
        var goal = new Vector3(0.25f, 1.3f, 0.35f);
        driver.RightHandGoal = goal;
        driver.HandWeight = weight;
        var resting = t.Hand(right: true);

        t.Run(TestRig.Frame);

        var hand = t.Hand(right: true);
        Assert.True(Vector3.Distance(Vector3.Lerp(resting, goal, weight), hand) < 0.005f, $"hand at {hand}");
        // The upper arm keeps its length of 0.3: the goal is reached by rotating the joints, not
        // by moving them apart.
        Assert.Equal(0.3f, Vector3.Distance(t.Rig.UpperArmRight.Position, t.Rig.LowerArmRight.Position), 4);
    }
}
