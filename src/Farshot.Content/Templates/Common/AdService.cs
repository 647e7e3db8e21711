using Farshot.Engine.Core;
using Farshot.Game.Shell;

namespace Farshot.Content.Templates.Common;

/// <summary>The run-wide ads service and the promotion video downloader, each on its own object.</summary>
public sealed record AdService(SceneObject Root, AdManager Manager, SceneObject DownloaderRoot, VideoDownloadXML Downloader);
