/*
 * Calls vibration on a RunningVibration added to the arena's player and checks, one frame later,
 * that the running sound's Enabled and IsPlaying agree.
 */
using Farshot.Game.Shell;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Shell;

public class RunningVibrationTests : ArenaTest
{
    /// <summary>
    /// While running, the sound follows the game: on, or off once it is over. The two rows that are
    /// not running keep the earlier value.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, true, true)]
    public void The_run_switches_the_running_sound_on_only_while_the_level_goes_on(bool isRunning, bool gameOver, bool enabledBefore, bool enabledAfter)
    {
        var (run, arena) = Arena();
        var hook = arena.Player.Object.AddComponent(new RunningVibration { isRunning = isRunning });
        var sound = arena.Game.RunningSound!;
        sound.Enabled = enabledBefore;
        arena.Game.isGameOver = gameOver;

        hook.vibration();
        run.Frame();

        Assert.Equal(enabledAfter, sound.Enabled);
        Assert.Equal(enabledAfter, sound.IsPlaying);
    }
}
