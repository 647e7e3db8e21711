namespace Farshot.Engine.Services.Web;

/// <summary>
/// One download, polled from the main loop. The transfer runs off the main loop; everything but
/// <see cref="IsDone"/> is read only once it is true, and then never changes.
/// </summary>
// The stop token has no timer and no wait handle is ever asked of it, so it holds nothing that needs freeing.
[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "A bare token source holds nothing to free.")]
public sealed class WebDownload
{
    private readonly CancellationTokenSource _stop = new();
    private volatile bool _done;

    internal WebDownload(Uri? address, string destination)
    {
        Address = address;
        Destination = destination;
    }

    /// <summary>The address asked for; null when it was not a web address at all.</summary>
    public Uri? Address { get; }

    /// <summary>The file the download lands in, only when it succeeds.</summary>
    public string Destination { get; }

    /// <summary>True once the download has ended, either way.</summary>
    public bool IsDone => _done;

    /// <summary>Why it failed; empty when it succeeded.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The bytes that arrived.</summary>
    public long ByteCount { get; private set; }

    /// <summary>The media type the server named; empty when it named none.</summary>
    public string ContentType { get; private set; } = "";

    /// <summary>True when it ended with the file in place.</summary>
    public bool Succeeded => _done && Error.Length == 0;

    /// <summary>Cancelled when the run ends while the transfer goes on.</summary>
    internal CancellationToken Stopping => _stop.Token;

    internal void Stop() => _stop.Cancel();

    internal void Finish(string error, long byteCount, string contentType)
    {
        Error = error;
        ByteCount = byteCount;
        ContentType = contentType;
        _done = true;
    }
}
