using System.Text;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services.Web;
using Farshot.Engine.Ui;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Shell;

public sealed class PromotionFeedPlayTests
{
    // 2 × 2 RGBA: red, green, blue, half-transparent white.
    private static readonly byte[] Picture = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAE0lEQVR4nGP4z8DwHwyBNAg0AABJSQl4KKDbdwAAAABJRU5ErkJggg==");

    [Fact]
    public void With_a_served_feed_the_win_panel_s_icon_shows_its_picture_and_a_click_opens_its_link()
    {
        using var server = new LoopbackServer();
        server.Bytes("/icon.png", Picture, contentType: "image/png")
            .Bytes("/feed.json", Encoding.UTF8.GetBytes($$"""{ "icons": [ { "image": "{{server.Address("/icon.png")}}", "link": "https://games.example.com/next" } ] }"""));
        using var run = new HeadlessHost(BuildList.Scenes, new HeadlessOptions { Seed = 1, Downloader = new HttpDownloader() });
        run.Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        run.Start(1);
        // The release's address for the build's channel, standing in for the shipped (empty) one.
        AdManager.instance!.AllCommonUrl = server.Address("/feed.json");
        RealTimeWait.Until(run, () => AdManager.instance.FeedSettled && run.Now > 0, "the feed settling");
        Assert.True(AdManager.instance.IconLoaded);

        UiManager.instance!.LevelCompleted();
        run.Frame();
        var icon = UiManager.instance.levelCompletedPanel.Transform.Find("Promotion Icon")!.Object;
        Assert.True(icon.ActiveInHierarchy);
        var sprite = icon.RequireComponent<Image>().Sprite!;
        Assert.Equal([Color.FromBytes(255, 0, 0), Color.FromBytes(0, 255, 0), Color.FromBytes(0, 0, 255), Color.FromBytes(255, 255, 255, 128)], sprite.Pixels);

        run.RunFor(PanelEntrance.DefaultHold + PanelEntrance.GrowTime);
        run.Tap(540, 650);
        run.RunFor(0.2);

        Assert.Equal(["https://games.example.com/next"], run.UrlOpener.Opened.Select(u => u.AbsoluteUri));
    }
}
