/*
 * Checks the humanoid clips in ClipLibrary, first as numbers and then as body shapes. The numeric
 * tests look a clip up by name, sample it into a HumanoidPose and test that pose directly for
 * finite values and for a smooth end. The shape tests apply the sampled pose to a ClipRig skeleton
 * and measure where its hands, head, hips and limbs end up. Their thresholds therefore depend on
 * the bone sizes in ClipRig as much as on the clips.
 */
using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Engine.Animation.Humanoid;

namespace Farshot.Content.Tests.Animation;

public class ClipLibraryTests
{
    /// <summary>
    /// Built from the library's own names, so a newly added clip enters the theories below without
    /// an edit here.
    /// </summary>
    public static TheoryData<string> ClipNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in ClipLibrary.Names) data.Add(name);
        return data;
    }

    [Fact]
    public void The_library_has_every_clip_the_game_asks_for()
    {
        // Written out by hand rather than read from the library, so removing or renaming one of
        // these clips fails the test.
        string[] wanted = { "Idle", "Pistol", "TurnAndShoot", "HeadHit", "Crawl", "RifleIdle", "FirePose", "Roll", "JumpToFreehang", "Running2", "Run", "Throw", "Shooting", "Crouch", "Dance" };
        foreach (var name in wanted) Assert.Equal(name, ClipLibrary.Get(name).Name);
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_samples_to_finite_poses_over_its_length_and_beyond(string name)
    {
        var clip = ClipLibrary.Get(name);
        var pose = new HumanoidPose();
        // Starts before zero and runs half a second past the end, so out-of-range times must give
        // finite poses too.
        for (var time = -0.5f; time <= clip.Length + 0.5f; time += 1f / 120f)
        {
            clip.Sample(time, pose);
            Assert.True(pose.IsFinite(), $"{name} at {time} s");
        }
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Looping_clips_join_up_without_a_jump_and_the_others_hold_their_last_pose(string name)
    {
        var clip = ClipLibrary.Get(name);
        var end = new HumanoidPose();
        var next = new HumanoidPose();
        clip.Sample(clip.Length - 1e-3f, end);
        // A looping clip is compared across its seam, 2 ms apart; any other clip must still hold
        // its end pose 5 s later.
        clip.Sample(clip.Loops ? clip.Length + 1e-3f : clip.Length + 5f, next);

        for (var p = 0; p < HumanoidPose.PartCount; p++)
        {
            var part = (HumanoidPart)p;
            // Euler triples can differ while describing one rotation, such as 359 and -1 degrees,
            // so the parts are compared as quaternions. The absolute value below is needed because
            // q and -q are the same turn; 0.9999 allows about 1.6 degrees.
            var turn = Quaternion.Dot(Farshot.Engine.Core.Angles.FromEuler(end[part]), Farshot.Engine.Core.Angles.FromEuler(next[part]));
            Assert.True(MathF.Abs(turn) > 0.9999f, $"{name}: {part} jumps from {end[part]} to {next[part]}");
        }
        Assert.True(Vector3.Distance(end.HipsOffset, next.HipsOffset) < 0.005f, $"{name}: the hips jump");
    }

    [Fact]
    public void An_unknown_clip_name_is_named_in_the_error()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => ClipLibrary.Get("Moonwalk"));

        Assert.Contains("\"Moonwalk\"", error.Message);
        Assert.Contains("Idle", error.Message);
    }

    /// <summary>
    /// Each row gives a clip, a time in seconds, the failure text and a predicate on the posed rig,
    /// where Y is up, Z is ahead and Hand(true) is the right hand. Unposed, the rig has its hips at
    /// 1 m, shoulders at 1.55 m and head at 1.65 m, which is why a head above 1.6 counts as
    /// upright.
    /// </summary>
    public static TheoryData<string, float, string, Func<ClipRig, bool>> Shapes() => new()
    {
        { "Pistol", 1.5f, "the gun hand is level with the shoulder and well ahead", t => MathF.Abs(t.Hand(true).Y - t.Rig.UpperArmRight.Position.Y) < 0.1f && t.Hand(true).Z > 0.5f },
        { "Pistol", 0.95f, "the shot kicks the gun hand up", t => t.Hand(true).Y > t.Rig.UpperArmRight.Position.Y + 0.03f },
        { "TurnAndShoot", 0.02f, "the upper body starts turned toward the side", t => ClipRig.Heading(t.Rig.Torso) > 60f },
        { "TurnAndShoot", 1.5f, "the head ends facing the opponent ahead", t => MathF.Abs(ClipRig.Heading(t.Rig.Head)) < 10f && t.Hand(true).Z > 0.5f },
        { "HeadHit", 0.08f, "the head snaps back", t => t.Rig.Head.Forward.Y > 0.5f },
        { "HeadHit", 1.1f, "it has recovered to standing", t => MathF.Abs(t.Rig.Head.Forward.Y) < 0.1f && t.Rig.Hips.Position.Y > 0.95f },
        { "Crawl", 0.4f, "the body lies low along the ground", t => t.Rig.Head.Position.Y < 0.5f && t.Rig.Hips.Position.Y < 0.3f },
        { "Crouch", 0.5f, "the hips are low with the feet still on the ground", t => t.Rig.Hips.Position.Y < 0.65f && MathF.Abs(Foot(t).Y) < 0.08f },
        { "Roll", 0.55f, "mid-roll the head is below the hips", t => t.Rig.Head.Position.Y < t.Rig.Hips.Position.Y },
        { "Roll", 1.3f, "the roll ends upright, further forward", t => t.Rig.Head.Position.Y > 1.6f && t.Rig.Hips.Position.Z > 0.8f },
        { "JumpToFreehang", 1.4f, "hanging: hips raised, both hands above the head", t => t.Rig.Hips.Position.Y > 1.4f && t.Hand(true).Y > t.Rig.Head.Position.Y + 0.3f && t.Hand(false).Y > t.Rig.Head.Position.Y + 0.3f },
        { "Throw", 0.45f, "wound up: the throwing hand is behind and above the shoulder", t => t.Hand(true).Y > t.Rig.UpperArmRight.Position.Y && t.Hand(true).Z < t.Rig.UpperArmRight.Position.Z },
        { "Throw", 0.62f, "released: the hand is high and ahead", t => t.Hand(true).Y > t.Rig.UpperArmRight.Position.Y && t.Hand(true).Z > t.Rig.UpperArmRight.Position.Z },
        { "FirePose", 0.8f, "the support hand is out ahead at chest height", t => t.Hand(false).Z > 0.4f && t.Hand(false).Y > 1.3f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Clips_look_like_their_names(string clip, float time, string what, Func<ClipRig, bool> looksRight)
    {
        var t = ClipRig.Live();
        var pose = new HumanoidPose();
        ClipLibrary.Get(clip).Sample(time, pose);

        t.Rig.ApplyPose(pose);

        Assert.True(looksRight(t), $"{clip} at {time} s: {what}");
    }

    [Theory]
    [InlineData("Run")]
    [InlineData("Running2")]
    public void Runs_swing_each_arm_against_its_leg(string clip)
    {
        var t = ClipRig.Live();
        var pose = new HumanoidPose();
        var run = ClipLibrary.Get(clip);
        // A quarter of the way through, the right leg must be the forward one; a clip starting on
        // the other foot would fail even with correct arm swing.
        run.Sample(run.Length / 4f, pose);

        t.Rig.ApplyPose(pose);

        // Tests the thigh's direction, not the foot's position: a Z above 0.3 means swung forward
        // by more than about 17 degrees.
        var rightFootAhead = ClipRig.Along(t.Rig.UpperLegRight).Z > 0.3f;
        var rightElbowBack = t.Rig.LowerArmRight.Position.Z < t.Rig.UpperArmRight.Position.Z - 0.1f;
        var leftElbowAhead = t.Rig.LowerArmLeft.Position.Z > t.Rig.UpperArmLeft.Position.Z + 0.1f;
        Assert.True(rightFootAhead && rightElbowBack && leftElbowAhead);
    }

    /// <summary>
    /// The right foot, 0.45 m down the shin from the knee to match ClipRig's leg bones. Standing
    /// unposed it is at 1 - 0.05 - 0.45 - 0.45 = 0.05 m, inside the crouch row's 0.08 limit.
    /// </summary>
    private static Vector3 Foot(ClipRig t) => t.Rig.LowerLegRight.TransformPoint(new Vector3(0f, -0.45f, 0f));
}
