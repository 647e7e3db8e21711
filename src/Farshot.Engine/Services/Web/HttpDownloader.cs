using System.Globalization;
using System.Net.Http;

namespace Farshot.Engine.Services.Web;

/// <summary>
/// Fetches over http and https into a temporary file beside the destination, renamed into place only when the
/// whole body arrived within the limits, so a failed or cut-off download never leaves half a file. The transfer
/// runs on the thread pool; the game only polls its <see cref="WebDownload"/>.
/// </summary>
public sealed class HttpDownloader : IDownloader
{
    /// <summary>The suffix of the file a download writes before it is renamed.</summary>
    public const string PartialSuffix = ".part";

    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 5 })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <inheritdoc />
    public void Start(WebDownload download, DownloadLimits limits) => _ = Task.Run(() => RunAsync(download, limits));

    private static async Task RunAsync(WebDownload download, DownloadLimits limits)
    {
        var partial = download.Destination + PartialSuffix;
        long count = 0;
        var contentType = "";
        string error;
        using var deadline = new CancellationTokenSource(limits.TimeLimit);
        try
        {
            using var response = await Client.GetAsync(download.Address, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            contentType = response.Content.Headers.ContentType?.MediaType ?? "";
            error = Refusal(response, limits);
            if (error.Length == 0)
            {
                await using (var body = await response.Content.ReadAsStreamAsync(deadline.Token))
                await using (var file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None))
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
                else File.Move(partial, download.Destination, overwrite: true);
            }
        }
        catch (OperationCanceledException)
        {
            error = $"no complete answer within {limits.TimeLimit.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }
        if (error.Length > 0) TryDelete(partial);
        download.Finish(error, count, contentType);
    }

    private static string Refusal(HttpResponseMessage response, DownloadLimits limits)
    {
        // A redirect may only lead to another web address; the handler never follows one elsewhere, but the
        // answer it stops at must not be taken for the file.
        if (response.RequestMessage?.RequestUri is not { } final || !WebDownloads.IsWebAddress(final))
            return "redirected away from http and https";
        if (!response.IsSuccessStatusCode)
            return $"the server answered {(int)response.StatusCode} {response.ReasonPhrase}";
        if (response.Content.Headers.ContentLength > limits.MaxBytes)
            return $"larger than the cap of {limits.MaxBytes} bytes";
        return "";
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
