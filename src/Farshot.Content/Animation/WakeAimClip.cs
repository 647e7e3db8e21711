using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>Awake: up on its feet and the pistol brought to bear on the hero, then held there.</summary>
internal sealed class WakeAimClip : AnimationClip
{
    public WakeAimClip() : base("Shoot", 0.8f, loops: false) { }

    protected override void Write(float time, HumanoidPose into)
    {
        Stance.Relaxed(time, into);
        PistolAim.Toward(into, Ease.OutBack(0.25f, 0.7f, time, 0.8f), 0f, time);
    }
}
