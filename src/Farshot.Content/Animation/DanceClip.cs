/*
 * Computes the pose from the clock alone, keeping no state between calls. One phase turns once per
 * beat and drives the knee dip; the other turns once per four-beat loop and drives the sway and
 * arm punches. Both complete whole turns within Length, so the loop closes without a jump.
 */
using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>A bouncy dance at 120 beats a minute: knees pump on every beat, hips sway over the bar, arms punch up in turn.</summary>
internal sealed class DanceClip : AnimationClip
{
    private const float Beat = 0.5f;

    public DanceClip() : base("Dance", 4f * Beat, loops: true) { }

    protected override void Write(float time, HumanoidPose into)
    {
        var beat = Ease.Tau * time / Beat;
        var bar = Ease.Tau * time / Length;
        // Runs from 0 on the beat to 1 midway between beats, so the body is lowest at 0.25 s, 0.75
        // s and so on.
        var dip = 0.5f - 0.5f * MathF.Cos(beat);
        var sway = MathF.Sin(bar);
        // Opposite halves of one sine, so the arms never punch together: right peaks at 0.25 s and
        // 1.25 s, left at 0.75 s and 1.75 s.
        var punchRight = MathF.Max(0f, MathF.Sin(2f * bar));
        var punchLeft = MathF.Max(0f, -MathF.Sin(2f * bar));

        into.HipsOffset = new Vector3(0.06f * sway, -0.06f * dip, 0f);
        into[HumanoidPart.Hips] = new Vector3(0f, 15f * sway, 8f * sway);
        into[HumanoidPart.Torso] = new Vector3(6f * dip, -12f * sway, -10f * sway);
        into[HumanoidPart.Head] = new Vector3(4f - 8f * dip, 6f * sway, 6f * MathF.Cos(bar));

        into[HumanoidPart.UpperArmRight] = new Vector3(-40f - 120f * punchRight, 0f, 30f - 15f * punchRight);
        into[HumanoidPart.LowerArmRight] = new Vector3(-100f + 85f * punchRight, 0f, 0f);
        into[HumanoidPart.UpperArmLeft] = new Vector3(-40f - 120f * punchLeft, 0f, -30f + 15f * punchLeft);
        into[HumanoidPart.LowerArmLeft] = new Vector3(-100f + 85f * punchLeft, 0f, 0f);

        // Both thighs get the same -8 * sway, cancelling the hips' roll of 8 * sway.
        into[HumanoidPart.UpperLegRight] = new Vector3(-6f - 14f * dip, 0f, 6f - 8f * sway);
        into[HumanoidPart.UpperLegLeft] = new Vector3(-6f - 14f * dip, 0f, -6f - 8f * sway);
        into[HumanoidPart.LowerLegRight] = new Vector3(8f + 28f * dip, 0f, 0f);
        into[HumanoidPart.LowerLegLeft] = new Vector3(8f + 28f * dip, 0f, 0f);
    }
}
