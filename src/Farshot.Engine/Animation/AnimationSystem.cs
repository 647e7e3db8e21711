using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;

namespace Farshot.Engine.Animation;

/// <summary>Advances animation controllers and simple animations in game time, and runs the inverse-kinematics pass.</summary>
public sealed class AnimationSystem
{
    private readonly Runtime _runtime;

    internal AnimationSystem(Runtime runtime) => _runtime = runtime;

    internal void Advance(float gameDelta)
    {
        // Controllers also run while inactive so that look-at and hand goals never outlive their frame.
        foreach (var controller in _runtime.All<AnimationController>()) controller.Advance(gameDelta);
        foreach (var animation in _runtime.All<SimpleAnimation>())
            if (animation.IsActiveAndEnabled) animation.Advance(gameDelta);
    }
}
