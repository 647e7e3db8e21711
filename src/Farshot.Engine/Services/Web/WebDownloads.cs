using System.Diagnostics;

namespace Farshot.Engine.Services.Web;

/// <summary>
/// The game's door to downloads: only http and https addresses reach the platform's downloader, and each download
/// that fails is told in the log once, from the main loop, when it ends.
/// </summary>
public sealed class WebDownloads
{
    private readonly IDownloader _downloader;
    private readonly Log _log;
    private readonly List<WebDownload> _running = new();

    internal WebDownloads(IDownloader downloader, Log log)
    {
        _downloader = downloader;
        _log = log;
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    /// <summary>Starts fetching <paramref name="address"/> into <paramref name="destination"/>; any other scheme ends at once with an error and a warning.</summary>
    public WebDownload Start(string? address, string destination, DownloadLimits limits)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !IsWebAddress(uri))
        {
            var refused = new WebDownload(null, destination);
            refused.Finish("only http and https addresses are downloaded", 0, "");
            _log.Warning($"Refused to download {Quote.Of(address ?? "")}: only http and https addresses are downloaded.");
            return refused;
        }
        var download = new WebDownload(uri, destination);
        _downloader.Start(download, limits);
        _running.Add(download);
        return download;
    }

    /// <summary>
    /// Stops every transfer still running and waits, up to <paramref name="wait"/>, until each has ended and removed its
    /// partial file, so a quit in the middle of a download leaves nothing behind.
    /// </summary>
    internal void StopAll(TimeSpan wait)
    {
        foreach (var download in _running) download.Stop();
        var waited = Stopwatch.StartNew();
        foreach (var download in _running)
            while (!download.IsDone && waited.Elapsed < wait) Thread.Sleep(1);
        _running.Clear();
    }

    internal void Advance()
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var download = _running[i];
            if (!download.IsDone) continue;
            _running.RemoveAt(i);
            if (download.Error.Length > 0) _log.Warning($"Download of {download.Address!.AbsoluteUri} failed: {download.Error}.");
        }
    }
}
