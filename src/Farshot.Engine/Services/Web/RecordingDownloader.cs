namespace Farshot.Engine.Services.Web;

/// <summary>A downloader with no network (headless runs and tests): it records each address and fails it at once.</summary>
public sealed class RecordingDownloader : IDownloader
{
    /// <summary>The error every download ends with.</summary>
    public const string NoNetwork = "no network in this run";

    private readonly List<Uri> _requested = new();

    /// <summary>The addresses asked for, in order.</summary>
    public IReadOnlyList<Uri> Requested => _requested;

    /// <inheritdoc />
    public void Start(WebDownload download, DownloadLimits limits)
    {
        _requested.Add(download.Address!);
        download.Finish(NoNetwork, 0, "");
    }
}
