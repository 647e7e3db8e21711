using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>Struck in the head: it snaps back, the body jolts after it and the arms fly out, then all settles back to standing.</summary>
internal sealed class HeadHitClip : AnimationClip
{
    public HeadHitClip() : base("HeadHit", 1.2f, loops: false) { }

    protected override void Write(float time, HumanoidPose into)
    {
        Stance.Relaxed(time, into);
        // Everything is over by a second; the fade makes sure no tail of the jolt is left.
        var fade = 1f - Ease.InOut(0.7f, 1.05f, time);
        var snap = Ease.Impulse(time, 0f, 0.07f) * fade;
        var body = Ease.Impulse(time, 0.02f, 0.13f) * fade;
        var rebound = Ease.Impulse(time, 0.25f, 0.15f) * fade;

        into[HumanoidPart.Head] += new Vector3(-40f * snap + 8f * rebound, 6f * snap, 9f * snap);
        into[HumanoidPart.Torso] += new Vector3(-15f * body + 5f * rebound, 0f, 3f * body);
        into[HumanoidPart.Hips] += new Vector3(-5f * body, 0f, 0f);
        into.HipsOffset += new Vector3(0f, -0.03f * body, -0.08f * body);
        into[HumanoidPart.UpperArmRight] += new Vector3(12f * body, 0f, 24f * body);
        into[HumanoidPart.UpperArmLeft] += new Vector3(12f * body, 0f, -20f * body);
        into[HumanoidPart.LowerArmRight] += new Vector3(-28f * body, 0f, 0f);
        into[HumanoidPart.LowerArmLeft] += new Vector3(-22f * body, 0f, 0f);
        into[HumanoidPart.UpperLegLeft] += new Vector3(-6f * body, 0f, 0f);
        into[HumanoidPart.UpperLegRight] += new Vector3(4f * body, 0f, 0f);
        into[HumanoidPart.LowerLegLeft] += new Vector3(10f * body, 0f, 0f);
        into[HumanoidPart.LowerLegRight] += new Vector3(6f * body, 0f, 0f);
    }
}
