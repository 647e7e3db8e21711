using Farshot.Engine.Core;

namespace Farshot.Engine.Services.Ads;

/// <summary>Advertisements as a member of the runtime.</summary>
public static class RuntimeAds
{
    extension(IRuntime runtime)
    {
        /// <summary>Full-screen advertisements.</summary>
        public IAdvertising Ads => runtime.Systems.Get<IAdvertising>();
    }
}
