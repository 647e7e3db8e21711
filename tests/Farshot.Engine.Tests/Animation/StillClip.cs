using Farshot.Engine.Animation.Humanoid;

namespace Farshot.Engine.Tests.Animation;

/// <summary>A clip that holds the rest pose, so a test sees only what it changes.</summary>
internal sealed class StillClip : AnimationClip
{
    public StillClip() : base("Still", 1f, loops: true) { }

    protected override void Write(float time, HumanoidPose into) { }
}
