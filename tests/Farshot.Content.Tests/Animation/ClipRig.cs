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
    private static readonly HumanoidProportions RoundSizes = new(1f, 0.1f, 0.55f, new Vector2(0.2f, 0.45f), 0.3f, new Vector2(0.1f, -0.05f), 0.45f);

    private ClipRig(HumanoidRig rig) => Rig = rig;

    public HumanoidRig Rig { get; }

    public static ClipRig Live()
    {
        var root = new SceneObject("Hero");
        var rig = HumanoidRigBuilder.Build(root, RoundSizes);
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
