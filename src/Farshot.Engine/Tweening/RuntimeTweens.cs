using Farshot.Engine.Core;

namespace Farshot.Engine.Tweening;

/// <summary>Tweens as a member of the runtime.</summary>
public static class RuntimeTweens
{
    extension(IRuntime runtime)
    {
        /// <summary>Running tweens.</summary>
        public TweenRunner Tweens => runtime.Systems.Get<TweenRunner>();
    }
}
