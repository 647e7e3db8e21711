using Farshot.Engine.Core;

namespace Farshot.Engine.Input;

/// <summary>Input as a member of the runtime.</summary>
public static class RuntimeInput
{
    extension(IRuntime runtime)
    {
        /// <summary>This frame's pointer, touch and key input.</summary>
        public InputState Input => runtime.Systems.Get<InputState>();
    }
}
