using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>
/// A low crawl: lying face down (hips pitched 90° forward and lowered to the ground), elbows reaching ahead in turn,
/// the opposite knee drawn up along the ground, the body wriggling with each pull.
/// </summary>
internal sealed class CrawlClip : AnimationClip
{
    private const float GroundClearance = -0.8f;

    public CrawlClip() : base("Crawl", 1.6f, loops: true) { }

    protected override void Write(float time, HumanoidPose into)
    {
        var phase = Ease.Tau * time / Length;
        var s = MathF.Sin(phase);
        var reachRight = 0.5f + 0.5f * s;
        var reachLeft = 1f - reachRight;
        var push = MathF.Abs(MathF.Cos(phase));

        into[HumanoidPart.Hips] = new Vector3(90f, 0f, 5f * s);
        into.HipsOffset = new Vector3(0f, GroundClearance + 0.02f * push, 0f);
        into[HumanoidPart.Torso] = new Vector3(-4f, 0f, -7f * s);
        into[HumanoidPart.Head] = new Vector3(-65f, 0f, 4f * s);

        into[HumanoidPart.UpperArmRight] = new Vector3(Lerp(-105f, -165f, reachRight), 0f, Lerp(45f, 25f, reachRight));
        into[HumanoidPart.LowerArmRight] = new Vector3(Lerp(-75f, -20f, reachRight), 0f, 0f);
        into[HumanoidPart.UpperArmLeft] = new Vector3(Lerp(-105f, -165f, reachLeft), 0f, -Lerp(45f, 25f, reachLeft));
        into[HumanoidPart.LowerArmLeft] = new Vector3(Lerp(-75f, -20f, reachLeft), 0f, 0f);

        // The knee comes up on the side opposite the reaching arm, flat along the ground.
        into[HumanoidPart.UpperLegRight] = new Vector3(-4f, 0f, 8f + 35f * reachLeft);
        into[HumanoidPart.LowerLegRight] = new Vector3(5f, 0f, -(15f + 60f * reachLeft));
        into[HumanoidPart.UpperLegLeft] = new Vector3(-4f, 0f, -(8f + 35f * reachRight));
        into[HumanoidPart.LowerLegLeft] = new Vector3(5f, 0f, 15f + 60f * reachRight);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
