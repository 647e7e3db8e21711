/*
 * Runs AdManager in a two-scene host against two advertising services: a scripted one that records
 * calls and answers on demand, and the test-mode one with its own card and countdown. Run builds
 * the host, starts the first scene and steps one frame, after which AdManager.instance can be
 * used. The tests cover the placement asked for, the handling of each result, the pausing of game
 * time and the survival of the first manager across scenes. While a card holds the time scale at
 * 0, they step by frames and not by game seconds.
 */
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Services.Ads;
using Farshot.Game.Shell;

namespace Farshot.Game.Tests.Shell;

public sealed class AdManagerTests : IDisposable
{
    /// <summary>
    /// Each host made by Run is kept here so that Dispose can release it after the test.
    /// </summary>
    private readonly List<HeadlessHost> _hosts = new();
    /// <summary>
    /// Managers in the order their scenes were built, so index 0 belongs to the first scene and
    /// index 1 to the one loaded later.
    /// </summary>
    private readonly List<AdManager> _built = new();

    // Two scenes that each carry an ads service, as every scene of the game does.
    private HeadlessHost Run(IAdvertising ads)
    {
        SceneDefinition Scene(string name) => new(name, ctx => _built.Add(ctx.Scene.Create("Ads").AddComponent(new AdManager { AdsGameID = "game-7" })));
        var host = new HeadlessHost([Scene("1"), Scene("2")], new HeadlessOptions { Ads = ads });
        _hosts.Add(host);
        host.Start(0).Frame();
        return host;
    }

    [Theory]
    [InlineData("", null, true)]
    [InlineData("", null, false)]
    [InlineData("rewardedVideo", "rewardedVideo", true)]
    [InlineData("rewardedVideo", "rewardedVideo", false)]
    public void ShowAd_asks_about_the_zone_s_placement_and_shows_it_only_when_ready(string zone, string? placement, bool ready)
    {
        var ads = new ScriptedAdvertising { Ready = ready };
        Run(ads);

        AdManager.instance!.ShowAd(zone);

        Assert.Equal([placement], ads.ReadyAsked);
        Assert.Equal(ready ? [placement] : [], ads.Shown);
        Assert.Equal([("game-7", true)], ads.Initializations);
    }

    [Theory]
    [InlineData(AdShowResult.Failed, AdManager.FailedLine)]
    [InlineData(AdShowResult.Skipped, AdManager.SkippedLine)]
    [InlineData(AdShowResult.Finished, AdManager.FinishedLine)]
    public void Each_result_clears_the_flags_and_logs_its_line(AdShowResult result, string line)
    {
        var run = Run(new ScriptedAdvertising());
        var manager = AdManager.instance!;
        // Both flags are raised first, since clearing them could not be seen otherwise.
        manager.Hint = true;
        manager.skipe = true;

        manager.AdCallbackhandler(result);

        Assert.False(manager.Hint);
        Assert.False(manager.skipe);
        // Only lines with the prefixes of the result messages are compared, so other log output
        // does not matter but a second result line would fail.
        Assert.Equal([line], run.Runtime.Log.Lines.Where(l => l.Text.StartsWith("I swear", StringComparison.Ordinal) || l.Text.StartsWith("Ad ", StringComparison.Ordinal)).Select(l => l.Text));
    }

    [Fact]
    public void An_unknown_result_changes_nothing()
    {
        var run = Run(new ScriptedAdvertising());
        var manager = AdManager.instance!;
        manager.Hint = true;
        var lines = run.Runtime.Log.Lines.Count;

        // A value outside the handled results must neither clear the flag nor write to the log.
        manager.AdCallbackhandler((AdShowResult)7);

        Assert.True(manager.Hint);
        Assert.Equal(lines, run.Runtime.Log.Lines.Count);
    }

    [Fact]
    public void Game_time_stands_still_under_an_advertisement_and_the_time_scale_it_found_comes_back()
    {
        var ads = new ScriptedAdvertising { Ready = true };
        var run = Run(ads);
        // A scale other than 1 tells restoring the earlier value apart from simply resetting it to
        // normal speed.
        run.Runtime.Time.TimeScale = 0.45f;

        AdManager.instance!.ShowAd("");
        var before = run.Now;
        // Thirty frames pass while game time stays put, so the pause depends on the time scale and
        // not on a halted loop.
        run.RunFrames(30);

        Assert.Equal(before, run.Now);
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        ads.Answer(AdShowResult.Skipped);
        run.RunFrames(2);
        Assert.Equal(0.45f, run.Runtime.Time.TimeScale);
        Assert.True(run.Runtime.Log.Contains(AdManager.SkippedLine));
    }

    [Fact]
    public void A_later_scene_s_copy_is_removed_at_once_and_the_first_keeps_serving()
    {
        var ads = new ScriptedAdvertising { Ready = true };
        var run = Run(ads);
        run.Runtime.Scenes.Load(1);
        run.Frame();

        Assert.Equal(2, _built.Count);
        Assert.Same(_built[0], AdManager.instance);
        Assert.False(_built[1].IsAlive);
        Assert.Equal("AdManager", _built[0].Object.Name);
        // The second manager initialises the service as well before it is removed, so two calls
        // are expected here.
        Assert.Equal(2, ads.Initializations.Count);
        AdManager.instance!.ShowAd("");
        // One request leads to one showing, so the removed copy does not answer it too.
        Assert.Single(ads.Shown);
    }

    [Fact]
    public void The_test_card_counts_down_in_real_time_and_closing_it_early_is_a_skip_late_a_finish()
    {
        var ads = new TestModeAdvertising();
        var run = Run(ads);
        // The test service needs its loading time before it has anything to show, and the extra
        // 0.1 s keeps the check off the exact edge.
        run.RunFor(TestModeAdvertising.LoadSeconds + 0.1);

        AdManager.instance!.ShowAd("");
        run.RunFrames(2);
        var card = ads.Card!;
        Assert.Contains(run.Runtime.RunWideObjects, o => o.Name == "Test Advertisement");
        // This tap lands on the card's close control. Two frames in, the countdown is still
        // running, so closing counts as a skip.
        run.Tap(540, 470);
        run.RunFrames(6);
        Assert.True(run.Runtime.Log.Contains(AdManager.SkippedLine));
        Assert.True(card.IsClosed);
        Assert.DoesNotContain(run.Runtime.RunWideObjects, o => o.Name == "Test Advertisement" && o.IsAlive);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);

        // The next advertisement has to load again after the first one closes.
        run.RunFor(TestModeAdvertising.LoadSeconds + 0.1);
        AdManager.instance.ShowAd("");
        // Game time stands still under the card, so the countdown is waited out in frames: 5 s at
        // 0.02 s a frame would take about 252, with the two spare ones.
        run.RunFrames((int)(TestModeAdvertising.CountdownSeconds / run.FrameTime) + 2);
        run.Tap(540, 470);
        run.RunFrames(6);
        Assert.True(run.Runtime.Log.Contains(AdManager.FinishedLine));
    }

    [Fact]
    public void A_card_with_a_lead_in_lets_game_time_run_until_it_comes_up_then_holds_it_until_it_is_closed()
    {
        var ads = new TestModeAdvertising { LeadInSeconds = 2f };
        var run = Run(ads);
        run.RunFor(TestModeAdvertising.LoadSeconds + 0.1);

        AdManager.instance!.ShowAd("");
        // An advertisement waiting out its lead-in already makes the service report that it is not
        // ready.
        Assert.False(ads.IsReady(null));
        // 1.5 s is still inside the 2 s lead-in, so there is no card yet and time runs normally.
        run.RunFor(1.5);
        Assert.Null(ads.Card);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);

        // About half a second of the lead-in is left, so a limit of one second is enough.
        run.RunUntil(() => ads.Card is not null, 1, "the card coming up");
        run.Frame();
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        // Closed right after coming up, long before the countdown ends, which gives the skipped
        // line checked below.
        ads.Card!.Close();
        run.RunFrames(3);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.True(run.Runtime.Log.Contains(AdManager.SkippedLine));
    }

    [Fact]
    public void A_new_scene_brings_a_waiting_card_up_at_once()
    {
        // With a lead-in this long, a card showing one frame after the load can only be due to the
        // scene change.
        var ads = new TestModeAdvertising { LeadInSeconds = 10f };
        var run = Run(ads);
        run.RunFor(TestModeAdvertising.LoadSeconds + 0.1);

        AdManager.instance!.ShowAd("");
        run.Runtime.Scenes.Load(1);
        run.Frame();
        Assert.NotNull(ads.Card);
        // The card is there after the first frame, and the time scale is checked one frame later.
        run.Frame();
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
    }

    public void Dispose()
    {
        foreach (var host in _hosts) host.Dispose();
    }
}
