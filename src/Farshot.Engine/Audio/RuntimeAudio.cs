using Farshot.Engine.Core;

namespace Farshot.Engine.Audio;

/// <summary>Sound as a member of the runtime.</summary>
public static class RuntimeAudio
{
    extension(IRuntime runtime)
    {
        /// <summary>Sound playback.</summary>
        public AudioSystem Audio => runtime.Systems.Get<AudioSystem>();
    }
}
