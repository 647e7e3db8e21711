namespace Farshot.Engine.Services.Web;

/// <summary>The platform's way of fetching a web address into a file.</summary>
public interface IDownloader
{
    /// <summary>Starts fetching an address already checked to be http or https into <see cref="WebDownload.Destination"/>.</summary>
    void Start(WebDownload download, DownloadLimits limits);
}
