using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;

namespace Farshot.Content.Tests.Animation;

/// <summary>
/// A plain humanoid of round sizes (1.8 m tall, hips at 1 m, 0.45 m leg bones, 0.3 m arm bones), live in a runtime of
/// its own. Hand-made rather than the character template, so the clips' checks read in simple heights.
/// </summary>
public sealed class ClipRig
{
    private ClipRig(HumanoidRig rig) => Rig = rig;

    public HumanoidRig Rig { get; }

    public static ClipRig Live()
    {
        var root = new SceneObject("Hero");
        var hips = root.AddChild("Hips", new Vector3(0f, 1f, 0f));
        var torso = hips.AddChild("Torso", new Vector3(0f, 0.1f, 0f));
        var upperArmLeft = torso.AddChild("UpperArmLeft", new Vector3(-0.2f, 0.45f, 0f));
        var upperArmRight = torso.AddChild("UpperArmRight", new Vector3(0.2f, 0.45f, 0f));
        var upperLegLeft = hips.AddChild("UpperLegLeft", new Vector3(-0.1f, -0.05f, 0f));
        var upperLegRight = hips.AddChild("UpperLegRight", new Vector3(0.1f, -0.05f, 0f));
        var rig = root.AddComponent(new HumanoidRig
        {
            Hips = hips.Transform,
            Torso = torso.Transform,
            Head = torso.AddChild("Head", new Vector3(0f, 0.55f, 0f)).Transform,
            UpperArmLeft = upperArmLeft.Transform,
            LowerArmLeft = upperArmLeft.AddChild("LowerArmLeft", new Vector3(0f, -0.3f, 0f)).Transform,
            UpperArmRight = upperArmRight.Transform,
            LowerArmRight = upperArmRight.AddChild("LowerArmRight", new Vector3(0f, -0.3f, 0f)).Transform,
            UpperLegLeft = upperLegLeft.Transform,
            LowerLegLeft = upperLegLeft.AddChild("LowerLegLeft", new Vector3(0f, -0.45f, 0f)).Transform,
            UpperLegRight = upperLegRight.Transform,
            LowerLegRight = upperLegRight.AddChild("LowerLegRight", new Vector3(0f, -0.45f, 0f)).Transform,
        });
        new Runtime([new SceneDefinition("clips", ctx => ctx.Scene.Add(root))]).Start(0);
        return new ClipRig(rig);
    }

    /// <summary>Where the forearm ends (the hand), in the world.</summary>
    public Vector3 Hand(bool right) => Rig.HandPosition(right);

    /// <summary>The world direction a limb points along (its -Y axis).</summary>
    public static Vector3 Along(Transform part) => Vector3.Transform(new Vector3(0, -1, 0), part.Rotation);

    /// <summary>The heading of a part's forward axis in degrees, clockwise from +Z seen from above (+X is 90).</summary>
    public static float Heading(Transform part)
    {
        var f = part.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }
}
