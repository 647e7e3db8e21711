/*
 * Checks that a download either lands whole under its target name or leaves the folder as it was,
 * with a warning in the log. Most tests register answers on a loopback server, start a download
 * through the runtime and wait for it to end. They then examine the result, the log and the exact
 * list of names in a temporary folder. The last test swaps in a recording downloader to show which
 * addresses are turned away beforehand.
 */
using Farshot.Engine.Hosting;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Web;

namespace Farshot.Engine.Tests.Services.Web;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// The faulty answers below are sized against these numbers, so changing a limit can make a
    /// case fail for another reason than the one it names.
    /// </summary>
    private static readonly DownloadLimits Limits = new(MaxBytes: 4096, TimeLimit: TimeSpan.FromSeconds(1), MinBytes: 244, Signature: FileSignature.Mp4Video);

    // An MP4's file-type box, then filler.
    private static readonly byte[] Video = [0, 0, 0, 24, .. "ftypisom"u8, .. Enumerable.Range(0, 1000).Select(i => (byte)i)];

    /// <summary>
    /// xUnit builds a new instance for each case, so folder, server and runtime are never shared
    /// between them.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly LoopbackServer _server = new();
    private readonly Runtime _runtime;

    public DownloadTests() => _runtime = new Runtime([], new RuntimeOptions { Platform = new Platform { Downloader = new HttpDownloader() } });

    private string Target => _folder.File("videoFile.mp4");

    // Waits on the main loop as the game does; the bound only keeps a broken download from hanging the run.
    private WebDownload Fetch(string address)
    {
        var download = _runtime.Downloads.Start(address, Target, Limits);
        // At least ten seconds in total, well above the one-second limit, so a stalled answer is
        // ended by the limit and not by this loop.
        for (var i = 0; i < 2000 && !download.IsDone; i++) Thread.Sleep(5);
        Assert.True(download.IsDone, "the download never ended");
        // One more frame gives the main loop its turn with the finished download before a test
        // looks at the log.
        _runtime.Frame(0.016f);
        return download;
    }

    [Fact]
    public void A_whole_answer_within_the_limits_lands_under_its_name_and_leaves_nothing_else()
    {
        _server.Bytes("/video", Video);

        var download = Fetch(_server.Address("/video"));

        Assert.True(download.Succeeded, download.Error);
        Assert.Equal(Video.Length, download.ByteCount);
        Assert.Equal(Video, File.ReadAllBytes(Target));
        // The full list of names also proves that no partial file stayed behind.
        Assert.Equal(["videoFile.mp4"], _folder.Names());
        Assert.DoesNotContain(_runtime.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Each key doubles as the path asked for on the server. "missing" is deliberately registered
    /// nowhere, which gives the 404.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "too-large-announced", "larger than the cap" },
        { "too-large-unannounced", "larger than the cap" },
        { "too-small", "fewer than 244" },
        { "stalled", "no complete answer within 1 s" },
        { "redirect-to-another-scheme", "redirected to ftp" },
        { "missing", "404" },
        { "redirect-loop", "more than 5 redirects" },
        { "error-page", "not an MP4 video" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_answer_leaves_no_file_and_one_warning(string fault, string reason)
    {
        // An older file under the target name shows that a failed download neither replaces nor
        // deletes it.
        File.WriteAllText(Target, "kept from before");
        _server.Bytes("/too-large-announced", new byte[5000])
            .Bytes("/too-large-unannounced", new byte[5000], announceLength: false)
            .Bytes("/too-small", new byte[100])
            .Stall("/stalled")
            .Redirect("/redirect-to-another-scheme", "ftp://127.0.0.1/videoFile.mp4")
            .Redirect("/redirect-loop", "/redirect-loop")
            .Bytes("/error-page", [.. "<html><body>"u8, .. Enumerable.Repeat((byte)'x', 500), .. "</body></html>"u8], contentType: "text/html");

        var download = Fetch(_server.Address("/" + fault));

        Assert.False(download.Succeeded);
        Assert.Contains(reason, download.Error, StringComparison.Ordinal);
        Assert.Equal("kept from before", File.ReadAllText(Target));
        Assert.Equal(["videoFile.mp4"], _folder.Names());
        // Exactly one warning may carry the reason; a second report of the same failure would
        // break this.
        Assert.Single(_runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_planted_under_the_partial_name_is_removed_and_never_followed()
    {
        using var outside = new TempFolder();
        var victim = outside.File("victim");
        File.WriteAllText(victim, "not the game's");
        // The link sits where the downloader writes its partial file and points outside the
        // folder. Writing through it would overwrite the victim.
        File.CreateSymbolicLink(Target + HttpDownloader.PartialSuffix, victim);
        _server.Bytes("/video", Video);

        var download = Fetch(_server.Address("/video"));

        Assert.True(download.Succeeded, download.Error);
        Assert.Equal("not the game's", File.ReadAllText(victim));
        // A null link target means an ordinary file: renaming the link into place would have
        // passed the content check but not this one.
        Assert.Null(new FileInfo(Target).LinkTarget);
        Assert.Equal(Video, File.ReadAllBytes(Target));
        Assert.Equal(["videoFile.mp4"], _folder.Names());
    }

    [Fact]
    public void A_run_that_ends_in_the_middle_of_a_download_leaves_no_partial_file()
    {
        _server.Stall("/stalled");
        // The limit is raised to a minute so that the shutdown ends this download, not the
        // one-second timeout.
        var download = _runtime.Downloads.Start(_server.Address("/stalled"), Target, Limits with { TimeLimit = TimeSpan.FromMinutes(1) });
        // The bound only keeps a broken server from hanging the run.
        for (var i = 0; i < 2000 && !File.Exists(Target + HttpDownloader.PartialSuffix); i++) Thread.Sleep(5);
        Assert.True(File.Exists(Target + HttpDownloader.PartialSuffix), "the download never began writing");

        _runtime.Shutdown();

        // Nothing waits after the shutdown, so it must itself see the download ended and the
        // partial file removed before it returns.
        Assert.True(download.IsDone);
        Assert.False(download.Succeeded);
        Assert.Empty(_folder.Names());
    }

    /// <summary>
    /// The first three rows name other schemes; the last two are no absolute addresses at all.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/video.mp4")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    [InlineData("")]
    public void Only_http_and_https_addresses_reach_the_downloader(string address)
    {
        var recorder = new RecordingDownloader();
        var runtime = new Runtime([], new RuntimeOptions { Platform = new Platform { Downloader = recorder } });

        var download = runtime.Downloads.Start(address, Target, Limits);

        // Checked straight after the start, with no wait or frame, because a refused address must
        // come back already finished.
        Assert.True(download.IsDone);
        Assert.False(download.Succeeded);
        Assert.Empty(recorder.Requested);
        Assert.False(File.Exists(Target));
        Assert.Single(runtime.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    public void Dispose()
    {
        // The folder goes last, after the server and the log have been closed.
        _server.Dispose();
        _runtime.Log.Dispose();
        _folder.Dispose();
    }
}
