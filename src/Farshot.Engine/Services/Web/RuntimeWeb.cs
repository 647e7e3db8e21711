using Farshot.Engine.Core;

namespace Farshot.Engine.Services.Web;

/// <summary>The web as members of the runtime.</summary>
public static class RuntimeWeb
{
    extension(IRuntime runtime)
    {
        /// <summary>Whether the internet can be reached.</summary>
        public IReachability Reachability => runtime.Systems.Get<IReachability>();

        /// <summary>Downloads of web addresses into files.</summary>
        public WebDownloads Downloads => runtime.Systems.Get<WebDownloads>();
    }
}
