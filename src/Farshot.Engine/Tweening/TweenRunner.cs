using Farshot.Engine.Core;

namespace Farshot.Engine.Tweening;

/// <summary>Advances the running tweens.</summary>
public sealed class TweenRunner
{
    private readonly Runtime _runtime;

    internal TweenRunner(Runtime runtime) => _runtime = runtime;

    internal void Advance(float deltaTime) => _ = (_runtime, deltaTime);
}
