using System.Numerics;

namespace Farshot.Engine.Animation.Humanoid.Clips;

/// <summary>The relaxed standing pose with breathing and a slow weight shift; several clips start from or settle into it.</summary>
public static class Stance
{
    /// <summary>One breath; the idle loop holds two.</summary>
    public const float BreathPeriod = 4f;

    /// <summary>One weight shift from foot to foot and back.</summary>
    public const float SwayPeriod = 8f;

    /// <summary>Writes the relaxed stance at <paramref name="time"/> seconds into <paramref name="into"/>.</summary>
    public static void Relaxed(float time, HumanoidPose into)
    {
        var breath = Ease.Wave(time, BreathPeriod);
        var sway = Ease.Wave(time, SwayPeriod);
        var look = Ease.Wave(time, SwayPeriod, 1.3f);

        into[HumanoidPart.Hips] = new Vector3(0f, 1.5f * look, 1.5f * sway);
        into.HipsOffset = new Vector3(0.015f * sway, -0.004f * (1f + breath), 0f);
        into[HumanoidPart.Torso] = new Vector3(1.2f * breath, -1.2f * look, -1f * sway);
        into[HumanoidPart.Head] = new Vector3(-0.8f * breath, 2.5f * look, -0.5f * sway);
        into[HumanoidPart.UpperArmLeft] = new Vector3(2f + breath, 0f, -6f - 1.2f * breath);
        into[HumanoidPart.LowerArmLeft] = new Vector3(-10f - breath, 0f, 0f);
        into[HumanoidPart.UpperArmRight] = new Vector3(2f + breath, 0f, 6f + 1.2f * breath);
        into[HumanoidPart.LowerArmRight] = new Vector3(-10f - breath, 0f, 0f);
        // Legs lean against the hip roll so the feet stay planted; the leg taking the weight straightens.
        into[HumanoidPart.UpperLegLeft] = new Vector3(-2f, 0f, -1.5f * sway);
        into[HumanoidPart.LowerLegLeft] = new Vector3(3f + 2f * sway, 0f, 0f);
        into[HumanoidPart.UpperLegRight] = new Vector3(-2f, 0f, -1.5f * sway);
        into[HumanoidPart.LowerLegRight] = new Vector3(3f - 2f * sway, 0f, 0f);
    }

    /// <summary>Moves a part of <paramref name="into"/> a fraction <paramref name="weight"/> of the way to <paramref name="target"/>.</summary>
    public static void Toward(HumanoidPose into, HumanoidPart part, Vector3 target, float weight) =>
        into[part] = Vector3.Lerp(into[part], target, weight);
}
