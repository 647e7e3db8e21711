using Farshot.Engine.Core;
using Farshot.Game.Shell;

namespace Farshot.Content.Templates.Common;

/// <summary>
/// The run-wide ads service and video downloader. Every scene carries them, as it carries the sound service, so a
/// level started on its own can still show an advertisement; later copies remove themselves.
/// </summary>
public static class AdServiceTemplate
{
    /// <summary>Makes both objects; add both roots to the scene.</summary>
    public static AdService Build()
    {
        var holder = new SceneObject("Ads Service");
        var manager = holder.AddComponent(new AdManager
        {
            AdsGameID = ReleaseSettings.AdsGameId,
            testMode = ReleaseSettings.AdsTestMode,
            channelName = (AdManager.ChannelName)ReleaseSettings.Channel,
            channelFeeds = [.. ReleaseSettings.ChannelFeeds],
        });
        var downloaderRoot = new SceneObject("Video Downloader");
        var downloader = downloaderRoot.AddComponent(new VideoDownloadXML());
        return new AdService(holder, manager, downloaderRoot, downloader);
    }

    /// <summary>Adds the service's objects to <paramref name="scene"/>.</summary>
    public static AdService AddTo(Scene scene)
    {
        var service = Build();
        scene.Add(service.Root);
        scene.Add(service.DownloaderRoot);
        return service;
    }
}
