using Farshot.Engine.Core;

namespace Farshot.Engine.Animation;

/// <summary>Animation as a member of the runtime.</summary>
public static class RuntimeAnimation
{
    extension(IRuntime runtime)
    {
        /// <summary>Animation controllers and simple animations.</summary>
        public AnimationSystem Animation => runtime.Systems.Get<AnimationSystem>();
    }
}
