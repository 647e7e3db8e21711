using Farshot.Engine.Animation.Humanoid;

namespace Farshot.Engine.Tests.Animation;

/// <summary>A clip that holds the rest pose, so a test sees only what it changes.</summary>
internal sealed class StillClip : AnimationClip
{
    public StillClip(string name = "Still", float length = 1f, bool loops = true) : base(name, length, loops) { }

    protected override void Write(float time, HumanoidPose into) { }
}
