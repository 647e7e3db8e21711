using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>
/// The one-handed pistol aim: the body turned side-on to the target, the right arm straight out at shoulder height
/// pointing at it (the arm's yaw undoes the body's turn), the head facing it.
/// </summary>
internal static class PistolAim
{
    public const float HipsTurn = -12f;
    public const float TorsoTurn = -38f;

    public static void Toward(HumanoidPose into, float aim, float kick, float time)
    {
        var bodyTurn = HipsTurn + TorsoTurn;
        var tremor = 0.6f * Ease.Wave(time, 2.3f) * aim;
        Stance.Toward(into, HumanoidPart.Hips, new Vector3(0f, HipsTurn, 0f), aim);
        Stance.Toward(into, HumanoidPart.Torso, new Vector3(-3f * kick, TorsoTurn, 0f), aim);
        Stance.Toward(into, HumanoidPart.Head, new Vector3(2f - 3f * kick, -bodyTurn - 2f, 0f), aim);
        Stance.Toward(into, HumanoidPart.UpperArmRight, new Vector3(-88f - 14f * kick + tremor, -bodyTurn, 0f), aim);
        Stance.Toward(into, HumanoidPart.LowerArmRight, new Vector3(-4f - 12f * kick, 0f, 0f), aim);
        Stance.Toward(into, HumanoidPart.UpperArmLeft, new Vector3(8f, 0f, -9f), aim);
        Stance.Toward(into, HumanoidPart.UpperLegLeft, new Vector3(-6f, 0f, -5f), aim);
        Stance.Toward(into, HumanoidPart.UpperLegRight, new Vector3(3f, 0f, 5f), aim);
    }
}
