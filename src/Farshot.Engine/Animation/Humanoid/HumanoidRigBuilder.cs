using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Animation.Humanoid;

/// <summary>
/// Builds the eleven parts of a humanoid on a root to given proportions and puts a <see cref="HumanoidRig"/> on them.
/// Parts are made parent first (hips, torso, head, left arm, right arm, left leg, right leg) and named "Hips",
/// "Torso", "Head", "UpperArm.L", "LowerArm.R", "UpperLeg.L" and so on.
/// </summary>
public static class HumanoidRigBuilder
{
    /// <summary>Builds plain parts (empty children) on <paramref name="root"/>.</summary>
    public static HumanoidRig Build(SceneObject root, HumanoidProportions proportions) =>
        Build(root, proportions, static (parent, _, name, at) => parent.AddChild(name, at));

    /// <summary>Builds the parts on <paramref name="root"/> through <paramref name="make"/>, which may dress each or give it a body.</summary>
    public static HumanoidRig Build(SceneObject root, HumanoidProportions proportions, HumanoidPartMaker make)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(proportions);
        ArgumentNullException.ThrowIfNull(make);
        var p = proportions;
        var hips = make(root, HumanoidPart.Hips, "Hips", new Vector3(0, p.HipsHeight, 0)).Transform;
        var torso = make(hips.Object, HumanoidPart.Torso, "Torso", new Vector3(0, p.Spine, 0)).Transform;
        var head = make(torso.Object, HumanoidPart.Head, "Head", new Vector3(0, p.Neck, 0)).Transform;
        var (upperArmLeft, lowerArmLeft) = Limb(make, torso, HumanoidPart.UpperArmLeft, HumanoidPart.LowerArmLeft, "Arm.L", p.Shoulder * new Vector2(-1, 1), p.UpperArm);
        var (upperArmRight, lowerArmRight) = Limb(make, torso, HumanoidPart.UpperArmRight, HumanoidPart.LowerArmRight, "Arm.R", p.Shoulder, p.UpperArm);
        var (upperLegLeft, lowerLegLeft) = Limb(make, hips, HumanoidPart.UpperLegLeft, HumanoidPart.LowerLegLeft, "Leg.L", p.HipJoint * new Vector2(-1, 1), p.Thigh);
        var (upperLegRight, lowerLegRight) = Limb(make, hips, HumanoidPart.UpperLegRight, HumanoidPart.LowerLegRight, "Leg.R", p.HipJoint, p.Thigh);
        return root.AddComponent(new HumanoidRig
        {
            Hips = hips, Torso = torso, Head = head,
            UpperArmLeft = upperArmLeft, LowerArmLeft = lowerArmLeft, UpperArmRight = upperArmRight, LowerArmRight = lowerArmRight,
            UpperLegLeft = upperLegLeft, LowerLegLeft = lowerLegLeft, UpperLegRight = upperLegRight, LowerLegRight = lowerLegRight,
        });
    }

    private static (Transform Upper, Transform Lower) Limb(HumanoidPartMaker make, Transform parent, HumanoidPart upperPart, HumanoidPart lowerPart, string name, Vector2 joint, float length)
    {
        var upper = make(parent.Object, upperPart, "Upper" + name, new Vector3(joint.X, joint.Y, 0));
        var lower = make(upper, lowerPart, "Lower" + name, new Vector3(0, -length, 0));
        return (upper.Transform, lower.Transform);
    }
}
