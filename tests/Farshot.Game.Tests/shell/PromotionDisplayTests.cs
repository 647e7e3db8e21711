/*
 * Builds small scenes around an AdManager in a headless host and checks what the icon, the video
 * panel, the menu page and the video downloader do with its lists. The lists are filled by hand or
 * read from a LoopbackServer, and results are read back from the host's log, video player, link
 * opener and downloader. Tests reach the services through the static AdManager.instance and
 * VideoDownloadXML.instance, so a scene must be started before those are used. A panel that should
 * play also needs its video file in the data folder before it goes live.
 */
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Web;
using Farshot.Engine.Ui;
using Farshot.Game.Shell;

namespace Farshot.Game.Tests.Shell;

public sealed class PromotionDisplayTests : IDisposable
{
    /// <summary>
    /// Holds the hosts a test makes until Dispose ends them; a host that is not added here would
    /// outlive its test.
    /// </summary>
    private readonly List<HeadlessHost> _hosts = new();
    private static readonly Sprite First = Picture("first");
    private static readonly Sprite Second = Picture("second");

    private static Sprite Picture(string name) => new(name, 1, 1, [new Rgba8(255, 255, 255)]);

    /// <summary>
    /// Entry i is spread over parallel lists, so one index must describe the same promotion in
    /// each: 0 is first.example.com throughout and 1 is second.example.com. IconLoaded is set too,
    /// the state PromotionFeedTests finds after a good feed.
    /// </summary>
    private static void Fill(AdManager ads)
    {
        ads.MgImgList.AddRange([First, Second]);
        ads.MgLinkToList.AddRange(["https://first.example.com/", "https://second.example.com/"]);
        ads.Iconlist.AddRange([First, Second]);
        ads.IconLinkList.AddRange(["https://first.example.com/video.mp4", "https://second.example.com/video.mp4"]);
        ads.IconToList.AddRange(["https://first.example.com/", "https://second.example.com/"]);
        ads.IconLoaded = true;
    }

    // The panel plays only what the downloader kept in the data folder.
    private static void KeepVideo(HeadlessHost host)
    {
        // WriteAllBytes does not create folders, so the folder comes first; CreateDirectory does
        // nothing when it already exists.
        Directory.CreateDirectory(host.DataFolder);
        File.WriteAllBytes(Path.Combine(host.DataFolder, "videoFile.mp4"), new byte[300]);
    }

    private sealed record Displays(SceneObject Icon, SceneObject Video, MenuAdPage Page, Image PageImage, VideoXML Panel, ShowInGameIcon IconDisplay);

    // The ads service goes live first with its lists filled (or not); the displays are made afterwards, as a later
    // scene's panels are.
    private (HeadlessHost Run, Displays Shown) Run(bool filled, int seed)
    {
        // Stays null until the host builds the scene and runs the lambda, so it can be read only
        // after Start.
        Displays? shown = null;
        var scene = new SceneDefinition("1", ctx =>
        {
            var ads = ctx.Scene.Create("Ads").AddComponent(new AdManager());
            if (filled) Fill(ads);
            var icon = ctx.Scene.Create("Icon");
            icon.AddComponent(new Image());
            // Made inactive before its display component is added, so the component first runs
            // after SetActive(true) below, when the ads service has had a frame.
            icon.SetActive(false);
            var iconDisplay = icon.AddComponent(new ShowInGameIcon());
            var video = ctx.Scene.Create("Video");
            video.AddComponent(new RawImage());
            video.SetActive(false);
            var panel = video.AddComponent(new VideoXML());
            var pageObject = ctx.Scene.Create("Page");
            var image = pageObject.AddChild("Image").AddComponent(new Image());
            // Unlike the icon and the video, the page is left active here, so the hidden state the
            // tests assert is the page's own doing.
            var page = pageObject.AddComponent(new MenuAdPage { MenuAdImg = image, CloseBtn = pageObject.AddChild("Close") });
            shown = new Displays(icon, video, page, image, panel, iconDisplay);
        });
        var host = new HeadlessHost([scene], new HeadlessOptions { Seed = seed });
        _hosts.Add(host);
        KeepVideo(host);
        host.Start(0).Frame();
        // The frame before this brings up the ads service; the frame after it lets the icon and
        // the panel read the lists and show or hide themselves.
        shown!.Icon.SetActive(true);
        shown.Video.SetActive(true);
        host.Frame();
        return (host, shown);
    }

    [Fact]
    public void With_empty_lists_the_icon_and_the_video_panel_hide_and_the_page_stays_hidden()
    {
        var (run, shown) = Run(filled: false, seed: 1);
        AdManager.instance!.showBiGPromot();
        // 3.5 seconds is past the delay of about three seconds that the two-entry test brackets,
        // so a page that was going to open would have opened by now.
        run.RunFor(3.5);

        Assert.False(shown.Icon.ActiveSelf);
        Assert.False(shown.Video.ActiveSelf);
        Assert.False(shown.Page.Object.ActiveSelf);
        // The video file is in the data folder in this run, so it is the empty lists that keep the
        // player unused.
        Assert.Empty(run.Video.Opened);
    }

    /// <summary>
    /// The seeds vary the host's random numbers while the expected entry stays the first, so a
    /// random pick between the two would be likely to fail one of the runs.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void With_two_entries_every_display_shows_the_first_and_opens_its_link(int seed)
    {
        var (run, shown) = Run(filled: true, seed);

        AdManager.instance!.showBiGPromot();
        // Brackets the page's delay: still hidden at 2.9 seconds, shown at 2.9 + 0.2 = 3.1.
        run.RunFor(2.9);
        Assert.False(shown.Page.Object.ActiveSelf);
        run.RunFor(0.2);
        Assert.True(shown.Page.Object.ActiveSelf);
        Assert.Same(First, shown.PageImage.Sprite);
        shown.Page.Openad();

        Assert.True(shown.Icon.ActiveSelf);
        Assert.Same(First, shown.Icon.RequireComponent<Image>().Sprite);
        shown.IconDisplay.OnButtonClick();

        // The panel plays the kept file from disk, while its link holds the web address of the
        // same entry's video.
        Assert.Equal([Path.Combine(run.DataFolder, "videoFile.mp4")], run.Video.Opened);
        Assert.Equal("https://first.example.com/video.mp4", shown.Panel.link);
        Assert.True(run.Runtime.Log.Contains("Playing Video"));
        shown.Panel.OnButtonClick();

        // Openad and the two OnButtonClick calls open one link each, taken from index 0 of the
        // link-to lists and not from the .mp4 addresses.
        Assert.Equal(3, run.UrlOpener.Opened.Count);
        Assert.All(run.UrlOpener.Opened, u => Assert.Equal("https://first.example.com/", u.AbsoluteUri));
    }

    [Fact]
    public void A_video_that_cannot_be_played_hides_its_panel_with_one_warning()
    {
        Displays? shown = null;
        var scene = new SceneDefinition("1", ctx =>
        {
            Fill(ctx.Scene.Create("Ads").AddComponent(new AdManager()));
            var video = ctx.Scene.Create("Video");
            video.AddComponent(new RawImage());
            video.SetActive(false);
            video.AddComponent(new VideoXML());
            // Video is the one member this test reads, so the displays it does not build are null.
            shown = new Displays(video, video, null!, null!, null!, null!);
        });
        var host = new HeadlessHost([scene]);
        _hosts.Add(host);
        KeepVideo(host);
        // The file is kept but the player refuses it, so the panel gets past the missing-file case
        // and fails at playing.
        host.Video.Playable = false;
        host.Start(0).Frame();
        shown!.Video.SetActive(true);
        host.Frame();

        Assert.False(shown.Video.ActiveSelf);
        Assert.Single(host.Runtime.Log.Lines, l => l.Level == Engine.Services.LogLevel.Warning);
    }

    [Fact]
    public void Before_the_video_is_kept_the_panel_hides_and_opens_nothing()
    {
        SceneObject? video = null;
        var scene = new SceneDefinition("1", ctx =>
        {
            Fill(ctx.Scene.Create("Ads").AddComponent(new AdManager()));
            video = ctx.Scene.Create("Video");
            video.AddComponent(new RawImage());
            video.AddComponent(new VideoXML());
        });
        // The lists are filled but KeepVideo is not called, so the absent file is what stops the
        // panel. The panel is active from the start, and one frame is enough.
        var host = new HeadlessHost([scene]);
        _hosts.Add(host);
        host.Start(0).Frame();

        Assert.False(video!.ActiveSelf);
        Assert.Empty(host.Video.Opened);
    }

    [Fact]
    public void The_downloader_asks_for_one_video_at_most_however_long_it_runs()
    {
        var scene = new SceneDefinition("1", ctx =>
        {
            Fill(ctx.Scene.Create("Ads").AddComponent(new AdManager()));
            ctx.Scene.Create("Downloader").AddComponent(new VideoDownloadXML());
        });
        var host = new HeadlessHost([scene], new HeadlessOptions { Seed = 4 });
        _hosts.Add(host);
        host.Start(0).RunFor(3);

        // Three seconds leave room for repeated requests, and Single fails on a second one. Which
        // of the two entries is asked for is left open.
        var asked = Assert.Single(host.Downloader.Requested);
        Assert.Contains(asked.AbsoluteUri, AdManager.instance!.IconLinkList);
        // The flag is true although nothing was saved, so it tells that a download was asked for,
        // not that a file is there.
        Assert.True(VideoDownloadXML.instance!.downloaded);
        Assert.True(host.Runtime.Log.Contains("Downloading!"));
        Assert.False(host.Runtime.Log.Contains("File Saved!"));
        Assert.False(File.Exists(Path.Combine(host.DataFolder, "videoFile.mp4")));
    }

    [Fact]
    public void A_feed_that_arrives_after_the_downloader_s_first_second_still_brings_its_video()
    {
        using var server = new LoopbackServer();
        var slowNetwork = new TaskCompletionSource();
        var picture = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAAC0lEQVR4nGP4DwQACfsD/fteaysAAAAASUVORK5CYII=");
        // The icon's picture must decode, because an entry with a bad picture is dropped along
        // with its video. /video.mp4 has no route and would answer 404, which is enough for a test
        // of the request alone.
        server.Bytes("/icon.png", picture, contentType: "image/png")
            .Bytes("/feed.json", System.Text.Encoding.UTF8.GetBytes($$"""
                { "icons": [ { "image": "{{server.Address("/icon.png")}}", "link": "https://first.example.com/", "video": "{{server.Address("/video.mp4")}}" } ] }
                """), contentType: "application/json", heldUntil: slowNetwork.Task);
        var scene = new SceneDefinition("1", ctx =>
        {
            ctx.Scene.Create("Ads").AddComponent(new AdManager());
            ctx.Scene.Create("Downloader").AddComponent(new VideoDownloadXML());
        });
        var host = new HeadlessHost([scene], new HeadlessOptions { Seed = 1, Downloader = new HttpDownloader() });
        _hosts.Add(host);
        host.Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        host.Start(0);
        // The instance exists once the scene has started, and the address must be in place before
        // frames run and the feed is fetched.
        AdManager.instance!.AllCommonUrl = server.Address("/feed.json");

        // The feed is held until the downloader's first second is over.
        host.RunFor(1.5);
        // An unsettled feed here proves that the downloader met empty lists in its first second
        // and has to look again later.
        Assert.False(AdManager.instance.FeedSettled);
        slowNetwork.SetResult();
        RealTimeWait.Until(host, () => host.Runtime.Log.Contains("Downloading!"), "the video's download");
        Assert.Equal(server.Address("/video.mp4"), VideoDownloadXML.instance!.link);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_that_is_a_web_page_is_never_kept_and_is_fetched_again_next_run(bool keptByAnOlderRun)
    {
        using var server = new LoopbackServer();
        var page = "<html><body>"u8.ToArray().Concat(Enumerable.Repeat((byte)'x', 500)).ToArray();
        server.Bytes("/video.mp4", page, contentType: "text/html");
        var data = Directory.CreateTempSubdirectory("farshot-video-").FullName;
        try
        {
            var kept = Path.Combine(data, "videoFile.mp4");
            // Either the page is already on disk under the video's name, or a first run downloads
            // it and must refuse it. Both cases end in the same check below.
            if (keptByAnOlderRun)
            {
                File.WriteAllBytes(kept, page);
            }
            else
            {
                var first = Downloading(server.Address("/video.mp4"), data, new HttpDownloader());
                RealTimeWait.Until(first, () => first.Runtime.Log.Lines.Any(l => l.Level == LogLevel.Warning), "the download's warning");
                Assert.Contains("not an MP4 video", first.Runtime.Log.Lines.Single(l => l.Level == LogLevel.Warning).Text);
                Assert.False(first.Runtime.Log.Contains("File Saved!"));
                Assert.False(File.Exists(kept));
            }

            // A second run over the same folder must ask for the video again; had the page counted
            // as a kept video, the recorder would have stayed empty.
            var recorder = new RecordingDownloader();
            Downloading(server.Address("/video.mp4"), data, recorder).RunFor(2);

            Assert.Equal([server.Address("/video.mp4")], recorder.Requested.Select(u => u.AbsoluteUri));
        }
        finally
        {
            // The hosts go before the folder they use is deleted, and the list is cleared so that
            // Dispose does not end them a second time.
            foreach (var host in _hosts) host.Dispose();
            _hosts.Clear();
            Directory.Delete(data, recursive: true);
        }
    }

    // The ads service with one icon whose video is at address, and the downloader, over the given data folder.
    private HeadlessHost Downloading(string address, string data, IDownloader downloader)
    {
        var scene = new SceneDefinition("1", ctx =>
        {
            var ads = ctx.Scene.Create("Ads").AddComponent(new AdManager());
            ads.Iconlist.Add(First);
            ads.IconLinkList.Add(address);
            ads.IconToList.Add("https://first.example.com/");
            ads.IconLoaded = true;
            ctx.Scene.Create("Downloader").AddComponent(new VideoDownloadXML());
        });
        var host = new HeadlessHost([scene], new HeadlessOptions { Seed = 1, DataFolder = data, Downloader = downloader });
        _hosts.Add(host);
        // 1.1 seconds takes the run just past the downloader's first second, when it looks for a
        // video to fetch.
        host.Start(0).RunFor(1.1);
        return host;
    }

    public void Dispose()
    {
        foreach (var host in _hosts) host.Dispose();
    }
}
