using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>Standing at ease: two breaths and one slow weight shift per loop.</summary>
internal sealed class IdleClip : AnimationClip
{
    public IdleClip() : base("Idle", Stance.SwayPeriod, loops: true) { }

    protected override void Write(float time, HumanoidPose into) => Stance.Relaxed(time, into);
}
