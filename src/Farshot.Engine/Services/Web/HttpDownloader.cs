using System.Globalization;
using System.Net.Http;

namespace Farshot.Engine.Services.Web;

/// <summary>
/// Fetches over http and https into a temporary file beside the destination, renamed into place only when the
/// whole body arrived within the limits (and begins as the kind asked for), so a failed or cut-off download never
/// leaves half a file. The temporary file is always made new: a link planted under its name is removed, never
/// followed. The transfer runs on the thread pool; the game only polls its <see cref="WebDownload"/>.
/// </summary>
public sealed class HttpDownloader : IDownloader
{
    /// <summary>The suffix of the file a download writes before it is renamed.</summary>
    public const string PartialSuffix = ".part";

    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Redirects followed before a download gives up.</summary>
    public const int MaxRedirects = 5;

    /// <inheritdoc />
    public void Start(WebDownload download, DownloadLimits limits) => _ = Task.Run(() => RunAsync(download, limits));

    private static async Task RunAsync(WebDownload download, DownloadLimits limits)
    {
        var partial = download.Destination + PartialSuffix;
        long count = 0;
        var contentType = "";
        string error;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(download.Stopping);
        deadline.CancelAfter(limits.TimeLimit);
        try
        {
            using var response = await FollowAsync(download.Address!, deadline.Token);
            contentType = response.Content.Headers.ContentType?.MediaType ?? "";
            error = Refusal(response, limits);
            if (error.Length == 0)
            {
                await using (var body = await response.Content.ReadAsStreamAsync(deadline.Token))
                await using (var file = CreateNew(partial))
                {
                    var buffer = new byte[81920];
                    int read;
                    while ((read = await body.ReadAsync(buffer, deadline.Token)) > 0)
                    {
                        count += read;
                        if (count > limits.MaxBytes) break;
                        await file.WriteAsync(buffer.AsMemory(0, read), deadline.Token);
                    }
                }
                if (count > limits.MaxBytes) error = $"larger than the cap of {limits.MaxBytes} bytes";
                else if (count < limits.MinBytes) error = $"only {count} bytes arrived, fewer than {limits.MinBytes}";
                else if (limits.Signature is { } kind && !kind.Matches(partial)) error = $"it is not {kind.Kind}";
                else File.Move(partial, download.Destination, overwrite: true);
            }
        }
        catch (OperationCanceledException) when (download.Stopping.IsCancellationRequested)
        {
            error = "the game ended first";
        }
        catch (OperationCanceledException)
        {
            error = $"no complete answer within {limits.TimeLimit.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s";
        }
        catch (Exception e)
        {
            // The last stop of a pool task: whatever broke, the game must hear that the download ended.
            error = e.Message;
        }
        if (error.Length > 0) TryDelete(partial);
        download.Finish(error, count, contentType);
    }

    // Redirects are followed here, not by the handler, which would follow one to any scheme it can dial: each hop
    // must be http or https again.
    private static async Task<HttpResponseMessage> FollowAsync(Uri address, CancellationToken token)
    {
        for (var hop = 0; ; hop++)
        {
            var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, token);
            if ((int)response.StatusCode is < 300 or >= 400 || response.Headers.Location is not { } location) return response;
            response.Dispose();
            var next = location.IsAbsoluteUri ? location : new Uri(address, location);
            if (!WebDownloads.IsWebAddress(next)) throw new HttpRequestException($"redirected to {next.Scheme}, not http or https");
            if (hop == MaxRedirects) throw new HttpRequestException($"more than {MaxRedirects} redirects");
            address = next;
        }
    }

    private static string Refusal(HttpResponseMessage response, DownloadLimits limits)
    {
        if (!response.IsSuccessStatusCode)
            return $"the server answered {(int)response.StatusCode} {response.ReasonPhrase}";
        if (response.Content.Headers.ContentLength > limits.MaxBytes)
            return $"larger than the cap of {limits.MaxBytes} bytes";
        return "";
    }

    // A part file left by a run that ended mid-download (or anything planted under its name, a link included) is
    // removed as a name, never through it; the new one is created exclusively, so a name that reappears in between is
    // refused rather than followed.
    private static FileStream CreateNew(string partial)
    {
        File.Delete(partial);
        return new FileStream(partial, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing else can be done about it; the next download of the same name overwrites it.
        }
    }
}
