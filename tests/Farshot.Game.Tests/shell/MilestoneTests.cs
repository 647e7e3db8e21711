/*
 * Checks that scene loads, mode changes and the end panels leave debug lines in the log, in the
 * order they happen.
 */
using Farshot.Engine.Services;
using Farshot.Engine.Hosting;
using Farshot.Game.Shell;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Shell;

public class MilestoneTests : GameTest
{
    private DuelScene _duel = null!;

    private List<string> Debug(HeadlessHost run) => run.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Debug).Select(l => l.Text).ToList();

    [Fact]
    public void The_scene_load_each_change_of_mode_and_the_end_panels_are_debug_lines()
    {
        var run = Play([DuelFixture.Level("1", d => _duel = d)]);
        var manager = _duel.Manager;

        manager.CurrentMode = Gamemanager.gameMode.Sniper;
        // Setting the mode it already has must add no line, so three assignments give two "mode
        // changed" entries. The exact list also fails on any extra debug line.
        manager.CurrentMode = Gamemanager.gameMode.Sniper;
        manager.CurrentMode = Gamemanager.gameMode.cellPhone;
        _duel.Hud.LevelFailed();
        _duel.Hud.LevelCompleted();

        Assert.Equal(
            ["scene loaded: \"1\" (build index 0)", "mode changed to Sniper", "mode changed to cellPhone", "level failed", "level won"],
            Debug(run));
    }
}
