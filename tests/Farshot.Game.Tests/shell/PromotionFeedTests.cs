/*
 * Checks how AdManager turns a promotion feed into its lists, with a LoopbackServer giving the
 * answers over real HTTP. A test registers its routes first, then calls Run, which starts a scene
 * and keeps framing until the feed has settled, and then reads the lists and the logged warnings.
 * Run stores the host in _host, which Warnings and the later waits depend on.
 */
using System.Text;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Web;
using Farshot.Game.Shell;

namespace Farshot.Game.Tests.Shell;

public sealed class PromotionFeedTests : IDisposable
{
    // 2 × 2 RGBA: red, green, blue, half-transparent white.
    private static readonly byte[] Picture = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAE0lEQVR4nGP4z8DwHwyBNAg0AABJSQl4KKDbdwAAAABJRU5ErkJggg==");

    /// <summary>
    /// Listens on a port the system picks, so addresses have to be built through At and cannot be
    /// constants.
    /// </summary>
    private readonly LoopbackServer _server = new();
    private HeadlessHost? _host;

    private string At(string path) => _server.Address(path);

    /// <summary>
    /// Takes icon objects already joined by commas. The moreGames entry is fixed and points at
    /// /a.png, so a test that counts warnings has to serve that picture as well.
    /// </summary>
    private string Feed(string icons) =>
        $$"""{ "moreGames": [ { "image": "{{At("/a.png")}}", "link": "https://games.example.com/a" } ], "icons": [ {{icons}} ] }""";

    private string Icon(string image, string link, string video = "") =>
        $$"""{ "image": "{{image}}", "link": "{{link}}"{{(video == "" ? "" : $", \"video\": \"{video}\"")}} }""";

    // The ads service on its own in a scene, with the feed address of its channel, read over the real downloader.
    // Only a test of a stalled server waits out a short limit; a busy machine must not make a whole answer late.
    private AdManager Run(string feedAddress, bool reachable = true, IDownloader? downloader = null, float timeLimit = 30f)
    {
        AdManager? ads = null;
        // The address sits at index 1, where the Web channel finds it; the other channels have
        // none.
        var scene = new SceneDefinition("1", ctx => ads = ctx.Scene.Create("Ads").AddComponent(new AdManager
        {
            channelName = AdManager.ChannelName.Web,
            channelFeeds = ["", feedAddress, "", "", ""],
            feedTimeLimit = timeLimit,
        }));
        _host = new HeadlessHost([scene], new HeadlessOptions { Downloader = downloader ?? new HttpDownloader() });
        // Set before Start, because without a network no feed is fetched; otherwise the host keeps
        // its default, which counts as unreachable.
        if (reachable) _host.Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        _host.Start(0);
        // A run that fetches nothing must settle too, or this wait would fail. The 0.1 seconds
        // make sure that frames have run even when the feed settles at once.
        RealTimeWait.Until(_host, () => ads!.FeedSettled && _host.Now > 0.1, "the feed settling");
        return ads!;
    }

    /// <summary>
    /// Evaluated anew at each use, so a wait on it sees warnings logged later. It needs Run to have
    /// set _host.
    /// </summary>
    private IEnumerable<LogLine> Warnings => _host!.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Warning);

    [Fact]
    public void A_served_feed_fills_the_lists_side_by_side_with_decoded_pictures()
    {
        _server.Bytes("/a.png", Picture, contentType: "image/png").Bytes("/b.png", Picture, contentType: "image/png")
            .Bytes("/c.png", Picture, contentType: "image/png");
        var feed = Feed(Icon(At("/b.png"), "https://games.example.com/b", "https://games.example.com/b.mp4") + ", " + Icon(At("/c.png"), "https://games.example.com/c"));
        _server.Bytes("/feed.json", Encoding.UTF8.GetBytes(feed), contentType: "application/json");

        var ads = Run(At("/feed.json"));

        Assert.True(ads.IconLoaded);
        Assert.Equal(2, ads.Iconlist.Count);
        // The second icon has no video, yet it keeps an empty string in its place, so index 1
        // still means the same entry in all three icon lists.
        Assert.Equal(["https://games.example.com/b.mp4", ""], ads.IconLinkList);
        Assert.Equal(["https://games.example.com/b", "https://games.example.com/c"], ads.IconToList);
        Assert.Equal([At("/a.png")], ads.MgImgLinkList);
        Assert.Equal(["https://games.example.com/a"], ads.MgLinkToList);
        var icon = ads.Iconlist[0];
        Assert.Equal((2, 2), (icon.Width, icon.Height));
        // Compares colour and alpha unmultiplied: the last pixel must stay 255, 255, 255 with
        // alpha 128, not be scaled down to 128, 128, 128.
        Assert.Equal([new Rgba8(255, 0, 0), new Rgba8(0, 255, 0), new Rgba8(0, 0, 255), new Rgba8(255, 255, 255, 128)], icon.Pixels);
        Assert.Single(ads.MgImgList);
        Assert.Empty(ads.LandList);
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Each fault is the path requested from the server, followed by words its warning must
    /// contain. "missing" has no route, so the server answers 404.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "missing", "404" },
        { "too-large", "larger than the cap" },
        { "stalled", "no complete answer" },
        { "not-json", "not JSON" },
        { "not-a-list", "\"icons\" is not a list" },
        { "file-picture", "not an http or https address" },
        { "script-link", "not an http or https address" },
        { "not-utf8", "not valid text" },
        { "lone-surrogate", "not valid text" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_feed_that_cannot_be_used_is_ignored_with_one_warning(string fault, string reason)
    {
        // For not-utf8, the last 8 bytes of a good feed are the final b of the link and the 7
        // closing characters; 0xff takes the place of the b and the closing is put back, so the
        // JSON stays whole around one bad byte. The lone-surrogate feed is valid UTF-8, but its
        // escape names half a character. The too-large body is one byte over the cap.
        _server.Bytes("/a.png", Picture, contentType: "image/png")
            .Bytes("/too-large", new byte[PromotionFeedReader.MaxFeedBytes + 1], contentType: "application/json")
            .Stall("/stalled")
            .Bytes("/not-json", "<html>promotions</html>"u8.ToArray(), contentType: "text/html")
            .Bytes("/not-a-list", Encoding.UTF8.GetBytes("""{ "icons": { "image": "x" } }"""))
            .Bytes("/file-picture", Encoding.UTF8.GetBytes(Feed(Icon("file:///etc/passwd", "https://games.example.com/b"))))
            .Bytes("/script-link", Encoding.UTF8.GetBytes(Feed(Icon(At("/a.png"), "javascript:alert(1)"))))
            .Bytes("/not-utf8", [.. Encoding.UTF8.GetBytes(Feed(Icon(At("/a.png"), "https://games.example.com/b")))[..^8], 0xff, .. "\" } ] }"u8])
            .Bytes("/lone-surrogate", Encoding.UTF8.GetBytes(Feed(Icon(At("/a.png"), "https://games.example.com/\\ud800"))));

        var ads = Run(At("/" + fault), timeLimit: fault == "stalled" ? 0.5f : 30f);
        // A failed fetch is told by the downloads when they next look, which can be a frame after the feed settled.
        RealTimeWait.Until(_host!, () => Warnings.Any(), "the warning");

        // One unusable icon address discards the whole feed, including the good moreGames entry,
        // whereas a picture that fails to decode costs just its own entry.
        Assert.False(ads.IconLoaded);
        Assert.Empty(ads.Iconlist);
        Assert.Empty(ads.MgImgList);
        Assert.Empty(ads.IconLinkList);
        var warning = Assert.Single(Warnings);
        Assert.Contains(reason, warning.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_picture_that_is_not_a_png_leaves_out_its_entry_alone()
    {
        // /b.png is announced as image/png but starts with GIF89a, so the bytes decide and not the
        // content type.
        _server.Bytes("/a.png", Picture, contentType: "image/png").Bytes("/b.png", "GIF89a not a png at all"u8.ToArray(), contentType: "image/png")
            .Bytes("/c.png", Picture, contentType: "image/png");
        var feed = Feed(Icon(At("/b.png"), "https://games.example.com/b") + ", " + Icon(At("/c.png"), "https://games.example.com/c"));
        _server.Bytes("/feed.json", Encoding.UTF8.GetBytes(feed));

        var ads = Run(At("/feed.json"));

        // The b entry must vanish from all three icon lists together, or the remaining indexes
        // would no longer match.
        Assert.Equal(["https://games.example.com/c"], ads.IconToList);
        Assert.Single(ads.Iconlist);
        Assert.Single(ads.IconLinkList);
        Assert.Contains("PNG signature", Assert.Single(Warnings).Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_is_fetched_without_a_feed_address_or_without_a_network(bool reachable)
    {
        var recorder = new RecordingDownloader();

        // Each case lacks one thing: true has a network but an empty address, false has an address
        // but no network.
        var ads = Run(reachable ? "" : At("/feed.json"), reachable, recorder);
        // A further second gives a late request time to show up.
        _host!.RunFor(1);

        Assert.Empty(recorder.Requested);
        Assert.False(ads.IconLoaded);
        Assert.Empty(Warnings);
    }

    public void Dispose()
    {
        // Null when a test fails before Run has made the host.
        _host?.Dispose();
        _server.Dispose();
    }
}
