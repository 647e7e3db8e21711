using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Humanoid.Clips;

namespace Farshot.Content.Animation;

/// <summary>Brings the rifle up from the low carry to the shoulder and settles into the aim.</summary>
internal sealed class FirePoseClip : AnimationClip
{
    public FirePoseClip() : base("FirePose", 0.8f, loops: false) { }

    protected override void Write(float time, HumanoidPose into)
    {
        Stance.Relaxed(time, into);
        RifleGrip.Low(into, Ease.Wave(time, Stance.BreathPeriod));
        RifleGrip.Shouldered(into, Ease.OutBack(0f, 0.45f, time, 0.6f), 0f);
    }
}
