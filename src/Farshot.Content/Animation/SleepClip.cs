/*
 * Holds one fixed slumped pose in which only the torso pitch moves, by a slow breathing wave.
 */
using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>Asleep on the ground: sitting slumped, knees up, head dropped on the chest, breathing slowly.</summary>
internal sealed class SleepClip : AnimationClip
{
    /// <summary>
    /// The length must match the wave period used in Write, so that a loop holds whole breaths and
    /// its ends meet.
    /// </summary>
    public SleepClip() : base("Sleep", Stance.BreathPeriod * 1.5f, loops: true) { }

    protected override void Write(float time, HumanoidPose into)
    {
        var breath = Ease.Wave(time, Stance.BreathPeriod * 1.5f);
        // Joint angles add up along the body: the hips lean back 20, the torso's 38 brings it
        // about 18 forward, and the head's 42 leaves the face about 60 down.
        into[HumanoidPart.Hips] = new Vector3(-20f, 0f, 0f);
        into.HipsOffset = new Vector3(0f, -0.72f, -0.15f);
        into[HumanoidPart.Torso] = new Vector3(38f + 2f * breath, 0f, 4f);
        into[HumanoidPart.Head] = new Vector3(42f, 10f, 8f);
        into[HumanoidPart.UpperLegLeft] = new Vector3(-70f, 0f, -14f);
        into[HumanoidPart.UpperLegRight] = new Vector3(-70f, 0f, 14f);
        into[HumanoidPart.LowerLegLeft] = new Vector3(75f, 0f, 0f);
        into[HumanoidPart.LowerLegRight] = new Vector3(75f, 0f, 0f);
        into[HumanoidPart.UpperArmLeft] = new Vector3(-35f, 0f, -8f);
        into[HumanoidPart.UpperArmRight] = new Vector3(-35f, 0f, 8f);
        into[HumanoidPart.LowerArmLeft] = new Vector3(-40f, 0f, 0f);
        into[HumanoidPart.LowerArmRight] = new Vector3(-40f, 0f, 0f);
    }
}
