using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;
using Farshot.Game.Duel;

namespace Farshot.Content.Animation;

/// <summary>Turns side-on and brings the pistol up to shoulder height, fires once, then holds the aim.</summary>
internal sealed class PistolClip : AnimationClip
{
    // The recoil lands when the meter's delayed shot leaves the muzzle.
    private const float ShotTime = BarMeter.ShotDelay;

    public PistolClip() : base("Pistol", 2f, loops: false) { }

    protected override void Write(float time, HumanoidPose into)
    {
        Stance.Relaxed(time, into);
        var aim = Ease.OutBack(0.03f, 0.5f, time, 0.9f);
        PistolAim.Toward(into, aim, Ease.Kick(time, ShotTime), time);
    }
}
