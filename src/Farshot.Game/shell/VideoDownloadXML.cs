using Farshot.Engine.Core;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Web;
using Farshot.Game.Common;

namespace Farshot.Game.Shell;

/// <summary>
/// The run-wide promotion video downloader: a second after the level starts it picks one of the service's videos
/// and, if the video file is not kept yet, downloads it once into the data folder under its fixed name.
/// </summary>
public sealed class VideoDownloadXML : Behaviour
{
    /// <summary>The fixed name of the kept video in the data folder.</summary>
    public const string VideoFile = "/videoFile.mp4";

    /// <summary>Fewer bytes than this are no video.</summary>
    public const long MinimumBytes = 244;

    /// <summary>What one download may take; only an MP4 video is kept, so a server's error page is fetched again next run.</summary>
    public static readonly DownloadLimits Limits = new(MaxBytes: 64L * 1024 * 1024, TimeLimit: TimeSpan.FromSeconds(60), MinBytes: MinimumBytes, Signature: FileSignature.Mp4Video);

    /// <summary>The live downloader.</summary>
    [ThreadStatic]
    public static VideoDownloadXML? instance;

    /// <summary>The video's address.</summary>
    public string link = "";

    /// <summary>The video's target link.</summary>
    public string linkTo = "";

    /// <summary>Set once a download has begun or the file was found, which ends the check for good.</summary>
    public bool downloaded;

    /// <summary>Set on creation; the check runs only while it is set.</summary>
    public bool playOnce;

    /// <summary>Set once a video has been picked.</summary>
    public bool startNow;

    /// <summary>The picked entry.</summary>
    public int randomNum;

    private WebDownload? download;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Singleton.IsLive(instance, this))
        {
            Runtime.RemoveNow(Object);
            return;
        }
        instance = this;
        Runtime.KeepAcrossLoads(Object);
        playOnce = true;
    }

    /// <inheritdoc />
    protected override void OnLevelStart() => StartSequence(PickAfterASecond());

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (download is { IsDone: true } done)
        {
            download = null;
            Runtime.Log.Info(done.Error + " data: " + done.ContentType + " " + done.ByteCount);
            if (done.Succeeded) Runtime.Log.Info("File Saved!");
        }
        if (!playOnce || downloaded || !startNow) return;
        var ads = AdManager.instance;
        if (link == "" && ads is { IsAlive: true } && randomNum < ads.IconLinkList.Count)
        {
            link = ads.IconLinkList[randomNum];
            linkTo = randomNum < ads.IconToList.Count ? ads.IconToList[randomNum] : "";
        }
        // At most one download a run: a begun download, or a video already kept, ends the check. A kept file that is
        // no video (an error page an older build kept) is fetched again.
        if (Runtime.Data.Exists(VideoFile) && FileSignature.Mp4Video.Matches(Runtime.Data.PathFor(VideoFile)!))
        {
            downloaded = true;
            return;
        }
        // The picked entry has no video, and the lists do not change within a run: nothing to fetch, so stop looking
        // rather than ask the file system again every frame.
        if (link == "")
        {
            playOnce = false;
            return;
        }
        downloaded = true;
        if (Runtime.Data.PathFor(VideoFile) is not { } path) return;
        Runtime.Log.Info("Downloading!");
        download = Runtime.Downloads.Start(link, path, Limits);
    }

    private IEnumerator<float> PickAfterASecond()
    {
        yield return 1f;
        var ads = AdManager.instance;
        // A feed still on its way fills the lists later: the pick waits for it rather than finding them empty and
        // never downloading a video that run.
        while (ads is { IsAlive: true, FeedSettled: false }) yield return 0;
        if (ads is not { IsAlive: true } || ads.IconLinkList.Count == 0) yield break;
        randomNum = Runtime.Random.Range(0, ads.IconLinkList.Count);
        startNow = true;
    }
}
