using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>Standing at ease with a rifle held two-handed, low across the body.</summary>
internal sealed class RifleIdleClip : AnimationClip
{
    public RifleIdleClip() : base("RifleIdle", Stance.SwayPeriod, loops: true) { }

    protected override void Write(float time, HumanoidPose into)
    {
        Stance.Relaxed(time, into);
        RifleGrip.Low(into, Ease.Wave(time, Stance.BreathPeriod));
    }
}
