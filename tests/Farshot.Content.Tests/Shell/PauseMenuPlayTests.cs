/*
 * Works the pause menu by input, as a player would, and checks what its choices do to the scene,
 * the stored settings, the sounds and the advertisements. Start builds a run with the menu
 * installed, Open presses Escape, and Choose taps buttons by caption one after another. Open has
 * to come before Choose, which looks for buttons that are showing.
 */
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Services.Ads;
using Farshot.Engine.Ui;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Shell;

public sealed class PauseMenuPlayTests
{
    private static HeadlessHost Start(int level, string? settingsJson = null) =>
        new HeadlessHost(BuildList.Scenes, new HeadlessOptions { Seed = 3, SettingsJson = settingsJson, Menu = PauseMenuContent.Setup, Ads = new ScriptedAdvertising { Ready = true } }).Start(level);

    private static void Open(HeadlessHost run)
    {
        run.Input.Press(run.Input.Clock, Key.Escape);
        run.Frame();
    }

    private static void Choose(HeadlessHost run, params string[] captions)
    {
        foreach (var caption in captions)
        {
            // Looked up anew for each caption, because a tap can change which buttons show. The
            // menu is sought among the run-wide objects, and not in the level's scene.
            var at = run.Runtime.RunWideObjects.Single(o => o.Name == "Pause Menu").GetComponentsInChildren<Button>()
                .Single(b => b.Caption == caption && b.IsActiveAndEnabled).Transform.Position;
            run.Tap(at.X, at.Y);
            // A few frames let the tap register and the next page appear before the next caption
            // is sought.
            run.RunFrames(5);
        }
    }

    // Retry's own steps stay (the main levels count it, the street and the arena click), its advertisement does not.
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(3, 0, 1)]
    public void Restart_level_is_the_kinds_retry_without_its_advertisement(int level, int retriesCounted, int clicks)
    {
        using var run = Start(level);
        run.RunFor(1);
        var sounds = run.Sound.CountOf("button click");

        Open(run);
        Choose(run, "Restart level");
        run.RunFor(0.5);

        Assert.Equal(level, run.Runtime.Scenes.Active.BuildIndex);
        // Falls back to 0, so a level that never writes the count reads as no retries.
        Assert.Equal(retriesCounted, run.Runtime.Settings.GetInt(LevelFlow.RetryCountKey, 0));
        Assert.Equal(clicks, run.Sound.CountOf("button click") - sounds);
        // The run has an advertisement ready, so an empty list shows that none was requested.
        Assert.Empty(((ScriptedAdvertising)run.Ads).Shown);
        Assert.False(run.Runtime.Paused);
    }

    [Fact]
    public void The_levels_grid_opens_the_levels_reached_and_loads_one_leaving_stored_progress_as_it_was()
    {
        using var run = Start(1, """{ "level": 5, "levelnumber": 9 }""");
        run.RunFor(0.5);

        Open(run);
        Choose(run, "Levels");
        // ToList applies the filter while the grid is open; evaluated after the choice below, it
        // would see the menu's later state.
        var grid = run.Runtime.RunWideObjects.Single(o => o.Name == "Pause Menu").GetComponentsInChildren<Button>()
            .Where(b => b.IsActiveAndEnabled && b.Caption != "Back").ToList();
        Choose(run, "4");

        Assert.Equal(["1", "5", "6", "9", "2", "7", "10", "3", "4", "8", "11"], grid.Select(b => b.Caption));
        // The stored level is 5, so levels 1 to 5 can be chosen; the stored level number, 9, opens
        // no more.
        Assert.Equal(["1", "5", "2", "3", "4"], grid.Where(b => b.Interactable).Select(b => b.Caption));
        Assert.Equal(4, run.Runtime.Scenes.Active.BuildIndex);
        // Level 4 is now loaded, yet the stored values are still those the run began with.
        Assert.Equal((5, 9), (run.Runtime.Settings.GetInt(LevelFlow.LevelKey), run.Runtime.Settings.GetInt(LevelFlow.LevelNumberKey)));
    }
}
