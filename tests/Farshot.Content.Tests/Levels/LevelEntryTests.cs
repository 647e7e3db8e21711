using System.Globalization;
using Farshot.Engine.Hosting;
using Farshot.Engine.Services.Ads;
using Farshot.Game.Common;
using Farshot.Game.SaveGirl;

namespace Farshot.Content.Tests.Levels;

/// <summary>A level plays the same whether it is started fresh or entered again through Retry and an advertisement.</summary>
public sealed class LevelEntryTests
{
    private const int Level = 5;

    [Theory]
    [InlineData("Retry")]
    [InlineData("Next")]
    public void Level_5_entered_after_an_advertisement_plays_as_it_does_fresh(string entry)
    {
        using var fresh = Host().Start(Level);
        var freshMilestones = Play(fresh, "level-5-win.input", from: 0);
        Assert.Contains(Milestones.LevelWon, freshMilestones);

        // Retry on level 5's fail panel, or Next on level 4's win panel: both buttons sit 120 px below the middle.
        using var again = Host().Start(entry == "Retry" ? Level : Level - 1);
        Play(again, entry == "Retry" ? "level-5-fail.input" : "level-4-win.input", from: 0);
        again.RunFor(1);
        again.Tap(540, entry == "Retry" ? 840 : 830);
        again.RunFrames(3);
        Assert.Equal(Level, again.Runtime.Scenes.Active.BuildIndex);
        Assert.True(again.Ads.IsShowing, $"no advertisement came up after {entry}");
        // The card is closed once its countdown has run out, as a player waiting for the reward does.
        again.RunFrames((int)(TestModeAdvertising.CountdownSeconds / again.FrameTime) + 2);
        CloseTheCard(again);
        again.Frame();

        Assert.Equal(freshMilestones, Play(again, "level-5-win.input", from: again.Input.Clock));
    }

    [Fact]
    public void The_press_that_closes_the_advertisement_after_a_Retry_does_not_start_the_street_s_run()
    {
        using var run = Host().Start(2);
        Play(run, "level-2-shot.input", from: 0);
        // The fail brings an advertisement of its own; the next one is ready a second after it.
        if (run.Ads.IsShowing) CloseTheCard(run);
        run.RunFor(1.5);
        run.Tap(540, 840);
        run.RunFrames(3);
        Assert.True(run.Ads.IsShowing, "no advertisement came up after Retry");

        CloseTheCard(run);
        run.RunFor(1);

        Assert.False(SaveGirlPlayer.instance!.startPlayer, "the card's press started the hero's run");
        run.Tap();
        run.RunFor(0.5);
        Assert.True(SaveGirlPlayer.instance.startPlayer, "the player's own tap did not start the run");
    }

    private static void CloseTheCard(HeadlessHost run)
    {
        run.Tap(540, 470);
        run.RunUntil(() => !run.Ads.IsShowing, maxGameSeconds: 1);
    }

    private static HeadlessHost Host() => new(BuildList.Scenes, new HeadlessOptions { Seed = 3, Ads = new TestModeAdvertising() });

    // Plays a replay's events shifted to start at the clock reading from, and returns the milestones logged meanwhile.
    private static List<string> Play(HeadlessHost run, string replay, double from)
    {
        var firstLine = run.Runtime.Log.Lines.Count;
        var frames = 0;
        foreach (var line in File.ReadLines(RepositoryFile.PathOf("replays", replay)))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (line.StartsWith("# options:", StringComparison.Ordinal)) frames = int.Parse(parts[^1], CultureInfo.InvariantCulture);
            if (parts.Length != 4 || line.StartsWith('#')) continue;
            var time = from + double.Parse(parts[0], CultureInfo.InvariantCulture);
            var x = float.Parse(parts[2], CultureInfo.InvariantCulture);
            var y = float.Parse(parts[3], CultureInfo.InvariantCulture);
            _ = parts[1] switch
            {
                "down" => run.Input.Down(time, x, y),
                "move" => run.Input.Move(time, x, y),
                _ => run.Input.Up(time, x, y),
            };
        }
        run.RunFrames(frames);
        return run.Runtime.Log.Lines.Skip(firstLine).Select(l => l.Text)
            .Where(t => t.StartsWith("mode changed", StringComparison.Ordinal) || t.StartsWith("choice panel", StringComparison.Ordinal) || t.StartsWith("level ", StringComparison.Ordinal))
            .ToList();
    }
}
