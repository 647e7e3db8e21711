using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>Sinks into a crouch, knees bent over the feet, body leaning forward, head up, and stays there.</summary>
internal sealed class CrouchClip : AnimationClip
{
    public CrouchClip() : base("Crouch", 0.5f, loops: false) { }

    protected override void Write(float time, HumanoidPose into)
    {
        Stance.Relaxed(time, into);
        var down = Ease.InOut(0f, 0.45f, time);
        // Thigh and shin each make about 57° with the vertical, so the feet stay under the knees.
        Stance.Toward(into, HumanoidPart.UpperLegRight, new Vector3(-58f, 0f, 7f), down);
        Stance.Toward(into, HumanoidPart.UpperLegLeft, new Vector3(-58f, 0f, -7f), down);
        Stance.Toward(into, HumanoidPart.LowerLegRight, new Vector3(114f, 0f, 0f), down);
        Stance.Toward(into, HumanoidPart.LowerLegLeft, new Vector3(114f, 0f, 0f), down);
        Stance.Toward(into, HumanoidPart.Torso, new Vector3(28f, 0f, 0f), down);
        Stance.Toward(into, HumanoidPart.Head, new Vector3(-22f, 0f, 0f), down);
        Stance.Toward(into, HumanoidPart.UpperArmRight, new Vector3(-25f, 0f, 12f), down);
        Stance.Toward(into, HumanoidPart.UpperArmLeft, new Vector3(-25f, 0f, -12f), down);
        Stance.Toward(into, HumanoidPart.LowerArmRight, new Vector3(-50f, 0f, 0f), down);
        Stance.Toward(into, HumanoidPart.LowerArmLeft, new Vector3(-50f, 0f, 0f), down);
        into.HipsOffset = Vector3.Lerp(into.HipsOffset, new Vector3(0f, -0.41f, -0.02f), down);
    }
}
