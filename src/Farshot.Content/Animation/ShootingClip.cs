using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>Firing the shouldered rifle over and over: one shot per loop, each kick settled before the next.</summary>
internal sealed class ShootingClip : AnimationClip
{
    public ShootingClip() : base("Shooting", 0.45f, loops: true) { }

    protected override void Write(float time, HumanoidPose into)
    {
        Stance.Relaxed(0f, into);
        RifleGrip.Low(into, 0f);
        RifleGrip.Shouldered(into, 1f, Ease.Kick(time, 0.02f, 0.035f, 0.3f));
    }
}
