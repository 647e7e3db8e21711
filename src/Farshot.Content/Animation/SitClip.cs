using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>
/// Sits down: thighs level, shins hanging, back upright, hands on the knees. The hips drop by a shin's length, so
/// a character placed with its feet a seat's height below the seat sits on it.
/// </summary>
internal sealed class SitClip : AnimationClip
{
    /// <summary>How far the hips come down from standing.</summary>
    public const float HipsDrop = 0.48f;

    public SitClip() : base("Sit", 0.4f, loops: false) { }

    protected override void Write(float time, HumanoidPose into)
    {
        Stance.Relaxed(time, into);
        var down = Ease.InOut(0f, 0.35f, time);
        Stance.Toward(into, HumanoidPart.UpperLegRight, new Vector3(-88f, 0f, 4f), down);
        Stance.Toward(into, HumanoidPart.UpperLegLeft, new Vector3(-88f, 0f, -4f), down);
        Stance.Toward(into, HumanoidPart.LowerLegRight, new Vector3(86f, 0f, 0f), down);
        Stance.Toward(into, HumanoidPart.LowerLegLeft, new Vector3(86f, 0f, 0f), down);
        Stance.Toward(into, HumanoidPart.Torso, new Vector3(-4f, 0f, 0f), down);
        Stance.Toward(into, HumanoidPart.UpperArmRight, new Vector3(-38f, 0f, 8f), down);
        Stance.Toward(into, HumanoidPart.UpperArmLeft, new Vector3(-38f, 0f, -8f), down);
        Stance.Toward(into, HumanoidPart.LowerArmRight, new Vector3(-30f, 0f, 0f), down);
        Stance.Toward(into, HumanoidPart.LowerArmLeft, new Vector3(-30f, 0f, 0f), down);
        into.HipsOffset = Vector3.Lerp(into.HipsOffset, new Vector3(0f, -HipsDrop, 0.05f), down);
    }
}
