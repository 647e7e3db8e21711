using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>
/// A run cycle of two strides: legs swing with the knee folding as the leg comes through, arms swing against the
/// legs with bent elbows, shoulders counter-turn the hips, and the body dips at each foot strike.
/// </summary>
internal sealed class RunClip : AnimationClip
{
    private readonly float _lean;
    private readonly float _stride;
    private readonly float _armSwing;
    private readonly float _bounce;

    public RunClip(string name, float cycle, float lean, float stride, float armSwing, float bounce) : base(name, cycle, loops: true)
    {
        _lean = lean;
        _stride = stride;
        _armSwing = armSwing;
        _bounce = bounce;
    }

    protected override void Write(float time, HumanoidPose into)
    {
        var phase = Ease.Tau * time / Length;
        var s = MathF.Sin(phase);
        // Lowest just after each foot strike (twice a cycle), highest in the flight between.
        var lift = MathF.Cos(2f * phase + 0.5f);

        into.HipsOffset = new Vector3(0f, -_bounce * (0.6f - 0.4f * lift), 0f);
        into[HumanoidPart.Hips] = new Vector3(3f, -6f * s, 0f);
        into[HumanoidPart.Torso] = new Vector3(_lean + 2f * lift, 10f * s, 0f);
        into[HumanoidPart.Head] = new Vector3(-0.7f * _lean, -4f * s, 0f);

        into[HumanoidPart.UpperLegRight] = new Vector3(-8f - _stride * s, 0f, 2f);
        into[HumanoidPart.UpperLegLeft] = new Vector3(-8f + _stride * s, 0f, -2f);
        into[HumanoidPart.LowerLegRight] = new Vector3(Knee(phase), 0f, 0f);
        into[HumanoidPart.LowerLegLeft] = new Vector3(Knee(phase + MathF.PI), 0f, 0f);

        into[HumanoidPart.UpperArmRight] = new Vector3(-10f + _armSwing * s, 0f, 10f);
        into[HumanoidPart.UpperArmLeft] = new Vector3(-10f - _armSwing * s, 0f, -10f);
        // Elbows open on the back swing and close as the hand comes forward.
        into[HumanoidPart.LowerArmRight] = new Vector3(-85f + 15f * s, 0f, 0f);
        into[HumanoidPart.LowerArmLeft] = new Vector3(-85f - 15f * s, 0f, 0f);
    }

    // The knee folds most while the leg swings forward (the thigh moving ahead) and is nearly straight at the push-off.
    private float Knee(float phase)
    {
        var swing = 0.5f + 0.5f * MathF.Cos(phase - 0.5f);
        return 15f + (30f + 1.4f * _stride) * swing * swing;
    }
}
