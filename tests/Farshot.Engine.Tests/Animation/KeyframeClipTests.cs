/*
 * Checks how a keyframe clip turns its table of tracks into a humanoid pose, and which tables it
 * rejects. The sampling tests build a clip, sample it at the time of a key and read the parts from
 * the pose. The fault test feeds in broken tables and expects the constructor itself to throw,
 * before anything is sampled.
 */
using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

using static Farshot.Engine.Animation.Humanoid.HumanoidPart;

namespace Farshot.Engine.Tests.Animation;

public class KeyframeClipTests
{
    /// <summary>
    /// The clip is named Wave and lasts one second; the fault test relies on both, for the name in
    /// the message and for a key at 1.5 being too late.
    /// </summary>
    private static KeyframeTable Table(params KeyframeTrack[] tracks) => new("Wave", 1f, Loops: false, tracks);

    [Fact]
    public void A_mirrored_track_drives_the_other_side_with_its_sideways_turns_flipped()
    {
        var clip = new KeyframeClip(Table(new KeyframeTrack(UpperArmRight, [new(0f, -10f, 20f, 30f), new(1f, -50f, 40f, 60f)], UpperArmLeft)));
        var pose = new HumanoidPose();

        clip.Sample(1f, pose);

        Assert.Equal(new Vector3(-50f, 40f, 60f), pose[UpperArmRight]);
        // Mirroring keeps X and negates Y and Z, so (-50, 40, 60) on the right becomes (-50, -40,
        // -60) on the left.
        Assert.Equal(new Vector3(-50f, -40f, -60f), pose[UpperArmLeft]);
    }

    [Fact]
    public void Keys_are_met_exactly_and_parts_without_a_track_stay_at_rest()
    {
        var table = new KeyframeTable("Hop", 1f, Loops: false,
            [new KeyframeTrack(Torso, [new(0f, 0f), new(0.5f, 20f), new(1f, 0f)])],
            HipsOffset: [new(0f, 0f, 0f, 0f), new(0.5f, 0f, 0.3f, 0f), new(1f, 0f, 0f, 0f)]);
        var pose = new HumanoidPose();

        // Time 0.5 falls on the middle key of both the torso track and the hips' offset, so their
        // values must come through unblended.
        new KeyframeClip(table).Sample(0.5f, pose);

        Assert.Equal(new Vector3(20f, 0f, 0f), pose[Torso]);
        Assert.Equal(new Vector3(0f, 0.3f, 0f), pose.HipsOffset);
        Assert.Equal(Vector3.Zero, pose[Head]);
    }

    public static TheoryData<KeyframeTable, string> BadTables() => new()
    {
        { Table(new KeyframeTrack(Head, [new(0f, 1f)]), new KeyframeTrack(Head, [new(0f, 2f)])), "keys Head twice" },
        { Table(new KeyframeTrack(UpperLegRight, [new(0f, 1f)], UpperLegLeft), new KeyframeTrack(UpperLegLeft, [new(0f, 2f)])), "keys UpperLegLeft twice" },
        { Table(new KeyframeTrack(Torso, [])), "no keys for Torso" },
        { Table(new KeyframeTrack(Torso, [new(0f, 1f), new(1.5f, 2f)])), "after its end" },
        { new("Wave", 1f, Loops: false, [], HipsOffset: []), "no keys for the hips' offset" },
    };

    /// <summary>
    /// A track's mirror part counts as keyed too: in the second table UpperLegLeft is first driven
    /// as a mirror and then by its own track.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_faulty_table_is_refused_naming_the_clip_and_the_fault(KeyframeTable table, string fault)
    {
        var error = Assert.ThrowsAny<ArgumentException>(() => new KeyframeClip(table));

        Assert.Contains("\"Wave\"", error.Message);
        Assert.Contains(fault, error.Message);
    }
}
