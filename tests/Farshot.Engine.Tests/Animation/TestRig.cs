using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;

namespace Farshot.Engine.Tests.Animation;

/// <summary>A small humanoid built in code (1.8 m tall, hips at 1 m, 0.45 m leg bones, 0.3 m arm bones), run in a real runtime.</summary>
public sealed class TestRig
{
    public const float Frame = 1f / 60f;

    private static readonly HumanoidProportions RoundSizes = new(1f, 0.1f, 0.55f, new Vector2(0.2f, 0.45f), 0.3f, new Vector2(0.1f, -0.05f), 0.45f);

    private TestRig(SceneObject root, HumanoidRig rig, AnimationController controller)
    {
        Root = root;
        Rig = rig;
        Controller = controller;
    }

    public SceneObject Root { get; }

    public HumanoidRig Rig { get; }

    public AnimationController Controller { get; }

    public Runtime Runtime => (Runtime)Root.Runtime!;

    /// <summary>A rig and a controller on a root named "Hero", not yet in a scene.</summary>
    public static TestRig Build()
    {
        var root = new SceneObject("Hero");
        var rig = HumanoidRigBuilder.Build(root, RoundSizes);
        return new TestRig(root, rig, root.AddComponent<AnimationController>());
    }

    /// <summary>Starts a runtime whose only scene holds the rig's root (and any other roots).</summary>
    public TestRig Live(params SceneObject[] others)
    {
        Scenes.Live(Root, others);
        return this;
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds) => Scenes.Run(Runtime, seconds);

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
