using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Video;
using Farshot.Engine.Ui;

namespace Farshot.Game.Shell;

/// <summary>
/// A promotion video panel: plays the downloaded promotion video in a loop, its sound track through the game's sound
/// output, with one of the service's links, or hides itself when the service has no videos, none is downloaded yet,
/// or it cannot be played.
/// </summary>
public sealed class VideoXML : Behaviour
{
    /// <summary>Shows the video's frames; taken from the panel's own object on creation, so the scene leaves it unset.</summary>
    [Optional]
    public RawImage rawImage = null!;

    /// <summary>The drawn entry's video address (the downloader fetches it; the panel plays the kept file).</summary>
    public string link = "";

    /// <summary>The link the panel opens.</summary>
    public string linkTo = "";

    /// <summary>The entry drawn.</summary>
    public int i;

    private IVideoStream? videoPlayer;
    private int soundVoice;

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
        // Only the video the downloader kept is played, never the address itself: what is decoded is one file of ours.
        if (!Runtime.Data.Exists(VideoDownloadXML.VideoFile) || Runtime.Data.PathFor(VideoDownloadXML.VideoFile) is not { } kept)
        {
            Runtime.Log.Info("The promotion video is not downloaded yet; the panel hides itself.");
            Object.SetActive(false);
            return;
        }
        videoPlayer = Runtime.Video.Open(kept, loop: true, (int)rawImage.Size.X, (int)rawImage.Size.Y, out var reason);
        if (videoPlayer is null)
        {
            Hide(reason);
            return;
        }
        StartSequence(playVideo(videoPlayer));
    }

    /// <inheritdoc />
    protected override void OnRemoved() => StopPlaying();

    /// <summary>Opens the video's link in the system browser.</summary>
    public void OnButtonClick() => Runtime.Browser.Open(linkTo);

    private IEnumerator<float> playVideo(IVideoStream video)
    {
        while (!video.IsPrepared)
        {
            if (video.Failure is { } failure)
            {
                Hide(failure);
                yield break;
            }
            yield return 0;
        }
        Runtime.Log.Info("Done Preparing Video");
        rawImage.Sprite = video.Texture;
        video.Play();
        if (video.Sound is { } sound) soundVoice = Runtime.Audio.StartStream(sound);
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
        StopSound();
        Runtime.Log.Info("Done Playing Video");
    }

    private void Hide(string reason)
    {
        Runtime.Log.Warning($"The promotion video cannot be played ({reason}); the panel hides itself.");
        StopPlaying();
        Object.SetActive(false);
    }

    private void StopPlaying()
    {
        videoPlayer?.Stop();
        StopSound();
    }

    private void StopSound()
    {
        if (soundVoice == 0) return;
        Runtime.Audio.StopStream(soundVoice);
        soundVoice = 0;
    }
}
