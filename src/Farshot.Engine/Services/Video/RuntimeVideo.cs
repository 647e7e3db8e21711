using Farshot.Engine.Core;

namespace Farshot.Engine.Services.Video;

/// <summary>Video as a member of the runtime.</summary>
public static class RuntimeVideo
{
    extension(IRuntime runtime)
    {
        /// <summary>Video playing.</summary>
        public IVideoPlayback Video => runtime.Systems.Get<IVideoPlayback>();
    }
}
