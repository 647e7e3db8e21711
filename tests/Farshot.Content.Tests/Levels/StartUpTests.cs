/*
 * Checks what the loading scene does with stored progress: which level it opens, which number the
 * level shows, and how it copes with a zero or an unreadable file. Each test hands LevelRun the
 * settings text, lets game time pass the two-second wait, and reads the active build index.
 */
using Farshot.Game.Duel;
using Farshot.Game.SaveGirl;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Levels;

public sealed class StartUpTests
{
    [Fact]
    public void A_first_run_shows_the_loading_scene_for_two_seconds_then_level_one()
    {
        using var run = LevelRun.Start(seed: 1);

        run.RunFor(1.9);
        Assert.Equal(0, run.Runtime.Scenes.Active.BuildIndex);
        // The two runs bracket the wait: 1.9 s is still loading, 2.1 s is past it.
        run.RunFor(0.2);
        Assert.Equal(1, run.Runtime.Scenes.Active.BuildIndex);
        run.Frame();
        Assert.Equal("Level 1", UiManager.instance!.levelNumber.Value);
    }

    [Fact]
    public void Stored_progress_picks_the_level_and_the_number_shown()
    {
        // The two values differ on purpose: 2 must choose the scene and 7 must only appear in the
        // text.
        using var run = LevelRun.Start(seed: 1, settingsJson: """{ "level": 2, "levelnumber": 7 }""");

        run.RunFor(2.2);

        Assert.Equal(2, run.Runtime.Scenes.Active.BuildIndex);
        Assert.Equal("Level 7", saveGirlUiManager.instance!.levenumber.Value);
    }

    // Build index 0 is the loading scene itself: loading it would only wait and load it again.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_stored_level_of_zero_plays_the_first_level_instead_of_loading_forever(int seed)
    {
        using var run = LevelRun.Start(seed, settingsJson: """{ "level": 0 }""");

        // Three waits leave room for a repeated load to show itself, as the index would then still
        // be 0.
        run.RunFor(LoadingMainu.Wait * 3);

        Assert.Equal(1, run.Runtime.Scenes.Active.BuildIndex);
    }

    /// <summary>
    /// The cases are text cut off midway, text that is no JSON, and valid JSON with a string where
    /// a number belongs.
    /// </summary>
    [Theory]
    [InlineData("{ \"level\": 2, \"levelnum")]
    [InlineData("not json at all")]
    [InlineData("{ \"level\": \"two\" }")]
    public void A_damaged_settings_file_starts_at_level_one_and_is_kept_aside(string damaged)
    {
        using var run = LevelRun.Start(seed: 1, settingsJson: damaged);

        run.RunFor(2.2);

        Assert.Equal(1, run.Runtime.Scenes.Active.BuildIndex);
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(run.SettingsPath)!, "settings.json.damaged-*"));
        // The copy must match the damaged text exactly, so nothing the player had stored is lost.
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Single(run.Runtime.Log.Lines, l => l.Level == Engine.Services.LogLevel.Warning);
    }
}
