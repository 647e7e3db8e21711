using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>Arm poses for a two-handed rifle: carried low across the body, and raised to the shoulder.</summary>
internal static class RifleGrip
{
    /// <summary>Right hand on the grip at the hip, left hand forward on the fore-end, muzzle angled down and left.</summary>
    public static void Low(HumanoidPose into, float breath)
    {
        into[HumanoidPart.Torso] += new Vector3(0f, -6f, 0f);
        into[HumanoidPart.UpperArmRight] = new Vector3(-12f + breath, 0f, 14f);
        into[HumanoidPart.LowerArmRight] = new Vector3(-80f, -25f, 0f);
        into[HumanoidPart.UpperArmLeft] = new Vector3(-38f + breath, 0f, -6f);
        into[HumanoidPart.LowerArmLeft] = new Vector3(-72f, 38f, 0f);
    }

    /// <summary>Moves toward the shouldered aim: stock at the right shoulder, elbow up, cheek down on the stock, bladed stance.</summary>
    public static void Shouldered(HumanoidPose into, float weight, float kick)
    {
        Stance.Toward(into, HumanoidPart.Torso, new Vector3(3f - 3f * kick, 22f, 0f), weight);
        Stance.Toward(into, HumanoidPart.Head, new Vector3(8f - 2f * kick, -18f, -6f), weight);
        Stance.Toward(into, HumanoidPart.UpperArmRight, new Vector3(-45f - 6f * kick, 0f, 62f), weight);
        Stance.Toward(into, HumanoidPart.LowerArmRight, new Vector3(-95f, -55f, 0f), weight);
        Stance.Toward(into, HumanoidPart.UpperArmLeft, new Vector3(-78f - 6f * kick, 22f, -4f), weight);
        Stance.Toward(into, HumanoidPart.LowerArmLeft, new Vector3(-22f, 10f, 0f), weight);
        Stance.Toward(into, HumanoidPart.UpperLegLeft, new Vector3(-8f, 0f, -4f), weight);
        Stance.Toward(into, HumanoidPart.LowerLegLeft, new Vector3(10f, 0f, 0f), weight);
        Stance.Toward(into, HumanoidPart.UpperLegRight, new Vector3(4f, 0f, 6f), weight);
        into.HipsOffset += new Vector3(0f, -0.03f * weight, -0.01f * kick);
    }
}
