using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;

namespace Farshot.Engine.Animation;

/// <summary>Advances animation controllers and simple animations in game time, and runs the inverse-kinematics pass.</summary>
public sealed class AnimationSystem
{
    private readonly ComponentRegistry _live;

    internal AnimationSystem(ComponentRegistry live) => _live = live;

    internal void Advance(float gameDelta)
    {
        // Controllers also run while inactive so that look-at and hand goals never outlive their frame.
        foreach (var controller in _live.All<AnimationController>()) controller.Advance(gameDelta);
        foreach (var animation in _live.All<SimpleAnimation>())
            if (animation.IsActiveAndEnabled) animation.Advance(gameDelta);
    }
}
