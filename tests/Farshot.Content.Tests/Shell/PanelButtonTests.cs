/*
 * Starts a headless run at a level, brings up its win or fail panel and checks what follows: the
 * scene loaded, the click sounds, the pages opened and the advertisements requested. Start
 * prepares the run, Panel finds the panel in whichever HUD the level uses, and Press clicks a
 * button at its place on the screen, so the press goes through the run's input. The button tests
 * switch the panel on directly; the last test reaches it by losing.
 */
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Services.Ads;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;
using Farshot.Game.Arena;
using Farshot.Game.Duel;
using Farshot.Game.SaveGirl;

namespace Farshot.Content.Tests.Shell;

/// <summary>The win and fail panels of each level kind, pressed as a player presses them, with an advertisement always ready.</summary>
public sealed class PanelButtonTests
{
    private const string Click = "button click";

    private static (HeadlessHost Run, ScriptedAdvertising Ads) Start(int level)
    {
        // An advertisement is ready from the start, so the number shown depends on the requests
        // made and not on availability.
        var ads = new ScriptedAdvertising { Ready = true };
        var run = new HeadlessHost(BuildList.Scenes, new HeadlessOptions { Seed = 3, SettingsJson = $$"""{ "level": {{level}} }""", Ads = ads }).Start(level);
        run.RunFor(0.5);
        return (run, ads);
    }

    // The panel of the level's own HUD, whichever kind it is.
    private static SceneObject Panel(HeadlessHost run, bool won)
    {
        // The HUD instances are static and can outlast the run that made them, so one counts only
        // if it is alive and belongs to this run's runtime. Without that check a panel from
        // another test could be returned.
        if (UiManager.instance is { IsAlive: true } main && main.Object.Runtime == run.Runtime) return won ? main.levelCompletedPanel : main.LevelfailedPanel;
        if (saveGirlUiManager.instance is { IsAlive: true } street && street.Object.Runtime == run.Runtime) return won ? street.levelCompletePanel : street.levelfailPanel;
        var arena = canvasmanager.Instance!;
        return won ? arena.levelWinPanel : arena.levelFailPanel;
    }

    // Presses the middle of the one showing button with this caption, and plays a few frames: an advertisement
    // stops game time while it shows, so frames are counted, not seconds.
    private static void Press(HeadlessHost run, string caption)
    {
        var found = run.Runtime.All<Button>();
        // Single makes the test fail if no showing button, or more than one, has the caption.
        var button = Enumerable.Range(0, found.Count).Select(i => found[i]).Single(b => b.Caption == caption && b.IsActiveAndEnabled);
        var (min, size) = button.ScreenRect;
        // The click is scheduled slightly ahead of the input clock, and frames then run until 0.2
        // seconds past it, leaving time for the button's action to take effect.
        var at = run.Input.Clock + 0.05;
        run.Input.Click(at, min.X + size.X / 2, min.Y + size.Y / 2);
        while (run.Input.Clock < at + 0.2) run.Frame();
    }

    [Theory]
    [InlineData(1, true, "NEXT", 2, 0)]
    [InlineData(1, false, "RETRY", 1, 0)]
    [InlineData(2, true, "NEXT", 3, 1)]
    [InlineData(2, false, "RETRY", 2, 1)]
    [InlineData(3, true, "NEXT", 4, 1)]
    [InlineData(3, false, "RETRY", 3, 1)]
    public void A_panel_s_main_button_loads_its_scene_clicks_by_its_kind_s_rule_and_asks_for_one_advertisement(int level, bool won, string caption, int loads, int clicks)
    {
        var (run, ads) = Start(level);
        Panel(run, won).SetActive(true);
        // Lets the panel's entrance finish, so that the button's rectangle is read at its final
        // place and size.
        run.RunFor(PanelEntrance.DefaultHold + PanelEntrance.GrowTime);
        // Counted as a difference, so that clicks heard before the press do not matter.
        var clicksBefore = run.Sound.CountOf(Click);

        Press(run, caption);

        Assert.Equal(loads, run.Runtime.Scenes.Active.BuildIndex);
        Assert.Equal(clicks, run.Sound.CountOf(Click) - clicksBefore);
        // Exactly one request, recorded as null; a second one would lengthen the list and fail.
        Assert.Equal([null], ads.Shown);
    }

    [Theory]
    [InlineData(1, true, "Privacy", ReleaseSettings.PrivacyPolicyPage)]
    [InlineData(1, false, "Contact", ReleaseSettings.ContactPage)]
    [InlineData(3, true, "Privacy", ReleaseSettings.ArenaPrivacyPolicyPage)]
    public void A_page_button_opens_its_own_page_and_the_level_stays(int level, bool won, string caption, string page)
    {
        var (run, ads) = Start(level);
        Panel(run, won).SetActive(true);
        run.RunFor(PanelEntrance.DefaultHold + PanelEntrance.GrowTime);

        Press(run, caption);

        Assert.Equal([new Uri(page)], run.UrlOpener.Opened);
        Assert.Equal(level, run.Runtime.Scenes.Active.BuildIndex);
        // Opening a page must not request an advertisement, although one is ready.
        Assert.Empty(ads.Shown);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Losing_a_street_or_an_arena_shows_the_fail_panel_and_asks_for_one_advertisement(int level)
    {
        var (run, ads) = Start(level);
        // The arena is lost by playing scripted input until the game is over, the street by
        // calling its fail method directly.
        if (level == 3) new Levels.ArenaPlayer(run).Tap().Wait(0.4).Hold(0.35, 1, 0.3f).Hold(6, 0, 1).PlayUntil(() => GameManager.Instance!.isGameOver);
        else saveGirlUiManager.instance!.levelFail();
        // A few seconds of frames, however the request is paced after the panel.
        var until = run.Input.Clock + 3;
        while (run.Input.Clock < until) run.Frame();

        Assert.True(Panel(run, won: false).ActiveSelf);
        Assert.Equal([null], ads.Shown);
    }
}
