/*
 * Plays the duel of several levels with taps on grade 1 only, through DuelPlayer, and requires it
 * to end either way within 240 game seconds. A stall fails with the last three debug lines.
 */
using Farshot.Game.Common;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Levels;

/// <summary>A duel played by body shots alone takes turns until one side falls, in every level that has one.</summary>
public sealed class DuelOfBodyShotsTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(5, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 1)]
    [InlineData(9, 1)]
    public void Body_shots_pass_the_turn_until_the_duel_is_won_or_lost(int level, int seed)
    {
        using var run = LevelRun.Start(seed, startIndex: level);
        if (level == 5)
        {
            run.RunFor(1);
            run.Tap();
        }
        // Leaving TapOnTime ends the wait, and so does the failed milestone, because a lost duel
        // can leave the mode at TapOnTime.
        var ended = () => Gamemanager.instance!.CurrentMode != Gamemanager.gameMode.TapOnTime || run.Runtime.Log.Contains(Milestones.LevelFailed);

        var over = new DuelPlayer(run).PlayUntil(ended, grade => grade == 1, 240);

        Assert.True(over, $"the duel of level {level} stood still after {run.Now:0} s: " +
            string.Join(" | ", run.Runtime.Log.Lines.Where(l => l.Level == Engine.Services.LogLevel.Debug).TakeLast(3).Select(l => l.Text)));
    }
}
