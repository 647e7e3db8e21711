using Farshot.Engine.Core;
using Farshot.Engine.Services.Video;
using Farshot.Engine.Ui;

namespace Farshot.Game.Shell;

/// <summary>A promotion video panel: plays one of the service's videos in a loop, or hides itself when it has none or cannot play it.</summary>
public sealed class VideoXML : Behaviour
{
    /// <summary>Shows the video's frames; taken from the panel's own object on creation, so the scene leaves it unset.</summary>
    [Optional]
    public RawImage rawImage = null!;

    /// <summary>The video's address.</summary>
    public string link = "";

    /// <summary>The link the panel opens.</summary>
    public string linkTo = "";

    /// <summary>The entry drawn.</summary>
    public int i;

    private IVideoStream? videoPlayer;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        rawImage = Object.GetComponent<RawImage>()!;
        var ads = AdManager.instance;
        if (ads is not { IsAlive: true } || ads.IconLinkList.Count == 0)
        {
            Object.SetActive(false);
            return;
        }
        // The draw covers the list it indexes, so a link list longer or shorter than the icon list cannot overrun.
        i = Runtime.Random.Range(0, ads.IconLinkList.Count - 1);
        link = ads.IconLinkList[i];
        linkTo = i < ads.IconToList.Count ? ads.IconToList[i] : "";
        videoPlayer = Runtime.Video.Open(link, loop: true, out var reason);
        if (videoPlayer is null)
        {
            Runtime.Log.Warning($"The promotion video {link} cannot be played ({reason}); the panel hides itself.");
            Object.SetActive(false);
            return;
        }
        StartSequence(playVideo(videoPlayer));
    }

    /// <summary>Opens the video's link in the system browser.</summary>
    public void OnButtonClick() => Runtime.Browser.Open(linkTo);

    private IEnumerator<float> playVideo(IVideoStream video)
    {
        while (!video.IsPrepared) yield return 0;
        Runtime.Log.Info("Done Preparing Video");
        rawImage.Sprite = video.Texture;
        video.Play();
        Runtime.Log.Info("Playing Video");
        // Once a second rather than every frame: the time is only a diagnostic, and a line a frame would flood the log.
        var shown = -1;
        while (video.IsPlaying)
        {
            var whole = (int)video.Time;
            if (whole != shown)
            {
                shown = whole;
                Runtime.Log.Warning("Video Time: " + whole);
            }
            yield return 0;
        }
        Runtime.Log.Info("Done Playing Video");
    }
}
