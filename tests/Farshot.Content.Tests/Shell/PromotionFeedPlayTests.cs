/*
 * Follows a promotion from a feed on a local HTTP server to the win panel: as an icon that opens
 * its link, and as a video with sound. The feed's address is set on AdManager after Start, and the
 * download is awaited before LevelCompleted shows the panel. Downloads and decoding run in real
 * time while the game advances by frames, so RealTimeWait polls for a condition instead of playing
 * a fixed number of frames.
 */
using System.Text;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services.Video;
using Farshot.Engine.Services.Web;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Shell;

public sealed class PromotionFeedPlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own folder, which Dispose
    /// removes with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("farshot-feed-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // 2 × 2 RGBA: red, green, blue, half-transparent white.
    private static readonly byte[] Picture = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAE0lEQVR4nGP4z8DwHwyBNAg0AABJSQl4KKDbdwAAAABJRU5ErkJggg==");

    [Fact]
    public void With_a_served_feed_the_win_panel_s_icon_shows_its_picture_and_a_click_opens_its_link()
    {
        // The feed contains the server's own address, so the server has to exist before the feed's
        // text can be built.
        using var server = new LoopbackServer();
        server.Bytes("/icon.png", Picture, contentType: "image/png")
            .Bytes("/feed.json", Encoding.UTF8.GetBytes($$"""{ "icons": [ { "image": "{{server.Address("/icon.png")}}", "link": "https://games.example.com/next" } ] }"""));
        using var run = new HeadlessHost(BuildList.Scenes, new HeadlessOptions { Seed = 1, Downloader = new HttpDownloader() });
        // Set before the start, so the game finds a network from its first frame.
        run.Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        run.Start(1);
        // The release's address for the build's channel, standing in for the shipped (empty) one.
        AdManager.instance!.AllCommonUrl = server.Address("/feed.json");
        RealTimeWait.Until(run, () => AdManager.instance.FeedSettled && run.Now > 0, "the feed settling");
        // Settling is only the end of the wait; this asserts that the picture really arrived.
        Assert.True(AdManager.instance.IconLoaded);

        UiManager.instance!.LevelCompleted();
        run.Frame();
        var icon = UiManager.instance.levelCompletedPanel.Transform.Find("Promotion Icon")!.Object;
        Assert.True(icon.ActiveInHierarchy);
        var sprite = icon.RequireComponent<Image>().Sprite!;
        // Compares the decoded pixels row by row. The half-transparent one shows that alpha
        // survives the decoding.
        Assert.Equal([new Rgba8(255, 0, 0), new Rgba8(0, 255, 0), new Rgba8(0, 0, 255), new Rgba8(255, 255, 255, 128)], sprite.Pixels);

        run.RunFor(PanelEntrance.DefaultHold + PanelEntrance.GrowTime);
        // A fixed point that must lie on the icon once the entrance has finished; moving the icon
        // in the panel's layout means changing it here.
        run.Tap(540, 650);
        run.RunFor(0.2);

        Assert.Equal(["https://games.example.com/next"], run.UrlOpener.Opened.Select(u => u.AbsoluteUri));
    }

    // Two seconds of a green picture with a loud tone, the way a promotion video carries its sound.
    private byte[] VideoWithSound()
    {
        var path = Path.Combine(_folder, "promotion.mp4");
        // 64 × 36 pixels at 10 frames a second, with a 440 Hz tone at 22050 samples a second. The
        // wait for more video in the test below relies on these rates.
        FfmpegTool.Run("-f", "lavfi", "-i", "color=c=green:size=64x36:rate=10", "-f", "lavfi", "-i", "sine=frequency=440:sample_rate=22050",
            "-t", "2", "-c:v", "mpeg4", "-c:a", "aac", "-pix_fmt", "yuv420p", "-f", "mp4", path);
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// SkippableFact lets a skip raised during the test be reported as skipped and not as failed.
    /// </summary>
    [SkippableFact]
    public void The_win_panel_plays_the_kept_promotion_video_with_its_sound()
    {
        using var server = new LoopbackServer();
        server.Bytes("/icon.png", Picture, contentType: "image/png")
            .Bytes("/video.mp4", VideoWithSound())
            .Bytes("/feed.json", Encoding.UTF8.GetBytes($$"""
                { "icons": [ { "image": "{{server.Address("/icon.png")}}", "link": "https://games.example.com/next", "video": "{{server.Address("/video.mp4")}}" } ] }
                """));
        using var run = new HeadlessHost(BuildList.Scenes, new HeadlessOptions { Seed = 1, Downloader = new HttpDownloader(), Video = new FfmpegVideoPlayback() });
        run.Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        run.Start(1);
        AdManager.instance!.AllCommonUrl = server.Address("/feed.json");
        // Waits for the game's own log line, so rewording that message makes this wait run out.
        RealTimeWait.Until(run, () => run.Runtime.Log.Contains("File Saved!"), "the promotion video being kept");

        UiManager.instance!.LevelCompleted();
        var panel = UiManager.instance.levelCompletedPanel.Transform.Find("Promotion Video")!.Object;
        var picture = panel.RequireComponent<RawImage>();
        // The picture has no sprite until a frame has been decoded.
        RealTimeWait.Until(run, () => picture.Sprite is not null, "the video's first frame");
        // Starting marks for the wait below. At the video's rates, 5 more frames and 11025 more
        // samples are each half a second, so both picture and sound must keep advancing.
        var (frames, samples) = (picture.Sprite!.Version, run.Sound.StreamedSamples);
        RealTimeWait.Until(run, () => picture.Sprite.Version >= frames + 5 && run.Sound.StreamedSamples >= samples + 11025, "half a second more of the video");

        Assert.True(panel.ActiveInHierarchy);
        Assert.True(run.Runtime.Log.Contains("Playing Video"));
        // The middle of the array: for a 64 × 36 picture this is index 1152, the first pixel of
        // row 18.
        var green = picture.Sprite.Pixels[picture.Sprite.Pixels.Length / 2];
        // Wide limits, 40% of full scale for green and 20% for the others, because lossy
        // compression and the YUV conversion shift the colour a little.
        Assert.True(green.G > 102 && green.R < 51 && green.B < 51, $"not the video's green: {green}");
        Assert.True(run.Sound.StreamedPeak > 0.1f, $"the sound track played as silence (peak {run.Sound.StreamedPeak})");
    }
}
