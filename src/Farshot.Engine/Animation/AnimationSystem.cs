using Farshot.Engine.Core;

namespace Farshot.Engine.Animation;

/// <summary>Advances animation controllers and simple animations, and runs the inverse-kinematics pass.</summary>
public sealed class AnimationSystem
{
    private readonly Runtime _runtime;

    internal AnimationSystem(Runtime runtime) => _runtime = runtime;

    internal void Advance(float deltaTime) => _ = (_runtime, deltaTime);
}
