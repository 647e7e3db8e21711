/*
 * Plays level 6 up to its choice of throws and then checks both outcomes. ToTheChoice brings a
 * fresh run to the open choice panel, Press taps a button by its caption, and each test waits for
 * the milestone its throw should log. The opposite milestone must be absent, so a level cannot
 * count as both won and lost.
 */
using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Levels;

// Level 6 by the finger alone: the duel, the guards (one walking his round), then one of the two throws.
public sealed class ThrowPlaythroughTests
{
    /// <summary>
    /// Hands over a live run, which the caller must dispose.
    /// </summary>
    private static HeadlessHost ToTheChoice()
    {
        var run = LevelRun.Start(seed: 3, startIndex: 6);
        MissionRoute.WinTheDuel(run);
        var sniper = new SniperPlayer(run);
        sniper.WaitForVantage();
        Assert.Contains(sniper.Standing(), g => g.isSplineFollowing);
        MissionRoute.ClearTheArea(sniper);
        // The mode alone is not enough: the panel has to rise above -1 before its buttons are
        // pressed.
        sniper.RunUntil(() => OptionsUI.instance!.optionsBg.Transform.Position.Y > -1, 3);
        return run;
    }

    private static void Press(HeadlessHost run, string caption)
    {
        var found = run.Runtime.All<Button>();
        // Single fails the test when no active button, or more than one, bears the caption.
        var button = Enumerable.Range(0, found.Count).Select(i => found[i]).Single(b => b.Caption == caption && b.Object.ActiveInHierarchy);
        var (min, size) = button.ScreenRect;
        // The tap goes to the centre: a corner at (100, 200) with size (300, 80) gives (250, 240).
        var middle = min + size / 2;
        run.Tap(middle.X, middle.Y);
    }

    [Fact]
    public void Lobbed_over_the_wall_the_knife_fells_the_captain_a_replay_shows_its_flight_and_the_level_is_won()
    {
        using var run = ToTheChoice();
        var throws = run.Runtime.All<TrajectoryScript>();
        // Chosen by its flag, so the order in which the two throws are found does not matter.
        var arc = throws[0].correct ? throws[0] : throws[1];
        var replay = arc.ReplayCamera;

        Press(run, "LOB IT OVER THE WALL");
        run.RunUntil(() => replay.ActiveSelf, 5);
        var copy = arc.car.Transform;
        // Vector3 is a value, so this keeps the starting point while the transform moves on.
        var from = copy.Position;
        run.RunFor(0.5);
        Assert.True(Vector3.Distance(from, copy.Position) > 1, "the replay copy does not fly");
        run.RunUntil(() => run.Runtime.Log.Contains(Milestones.LevelWon), 8);

        Assert.False(run.Runtime.Log.Contains(Milestones.LevelFailed));
        // The failure writes this line besides the milestone, as the losing throw shows, so both
        // must be missing.
        Assert.False(run.Runtime.Log.Contains("Level Fail!!"));
    }

    [Fact]
    public void Thrown_straight_the_knife_strikes_the_wall_and_vanishes_and_the_captain_s_shot_fails_the_level()
    {
        using var run = ToTheChoice();

        Press(run, "THROW IT STRAIGHT");
        run.RunUntil(() => run.Runtime.Log.Contains(Milestones.LevelFailed), 6);

        Assert.True(run.Runtime.Log.Contains("Level Fail!!"));
        Assert.False(run.Runtime.Log.Contains(Milestones.LevelWon));
        Assert.Equal(Gamemanager.gameMode.cellPhone, Gamemanager.instance!.CurrentMode);
    }
}
