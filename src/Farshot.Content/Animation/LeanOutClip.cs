using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>Up out of cover into the one-handed pistol aim, held while the player aims.</summary>
internal sealed class LeanOutClip : AnimationClip
{
    public LeanOutClip() : base("Lean Out", 0.3f, loops: false) { }

    protected override void Write(float time, HumanoidPose into)
    {
        Stance.Relaxed(time, into);
        PistolAim.Toward(into, Ease.OutBack(0f, 0.25f, time, 0.6f), 0f, time);
    }
}
