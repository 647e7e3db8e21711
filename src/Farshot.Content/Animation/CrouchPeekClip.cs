using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>
/// Down in cover: a deep crouch, low enough that the head stays under a waist-high wall, the pistol held at the
/// chest, the body leaning and the head turned to one side to peek out.
/// </summary>
internal sealed class CrouchPeekClip : AnimationClip
{
    private readonly float side;

    public CrouchPeekClip(string name, float side) : base(name, 0.35f, loops: false) => this.side = side;

    protected override void Write(float time, HumanoidPose into)
    {
        Stance.Relaxed(time, into);
        var down = Ease.InOut(0f, 0.3f, time);
        Stance.Toward(into, HumanoidPart.UpperLegRight, new Vector3(-70f, 0f, 9f), down);
        Stance.Toward(into, HumanoidPart.UpperLegLeft, new Vector3(-70f, 0f, -9f), down);
        Stance.Toward(into, HumanoidPart.LowerLegRight, new Vector3(135f, 0f, 0f), down);
        Stance.Toward(into, HumanoidPart.LowerLegLeft, new Vector3(135f, 0f, 0f), down);
        Stance.Toward(into, HumanoidPart.Torso, new Vector3(34f, 12f * side, 10f * side), down);
        Stance.Toward(into, HumanoidPart.Head, new Vector3(-26f, 34f * side, 0f), down);
        Stance.Toward(into, HumanoidPart.UpperArmRight, new Vector3(-45f, 0f, 10f), down);
        Stance.Toward(into, HumanoidPart.LowerArmRight, new Vector3(-85f, 0f, 0f), down);
        Stance.Toward(into, HumanoidPart.UpperArmLeft, new Vector3(-35f, 0f, -15f), down);
        Stance.Toward(into, HumanoidPart.LowerArmLeft, new Vector3(-90f, 0f, 0f), down);
        into.HipsOffset = Vector3.Lerp(into.HipsOffset, new Vector3(0f, -0.6f, -0.05f), down);
    }
}
