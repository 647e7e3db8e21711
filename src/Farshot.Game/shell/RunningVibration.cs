using Farshot.Engine.Core;
using Farshot.Game.Arena;

namespace Farshot.Game.Shell;

/// <summary>
/// The running animation's hook: switches the arena's running sound (the source on the state manager's object) on
/// while the level goes on, and keeps it off once the level is over.
/// </summary>
public sealed class RunningVibration : Behaviour
{
    /// <summary>Whether this character's run drives the running sound; a teammate's does not.</summary>
    public bool isRunning;

    /// <summary>Bound by the scene to the running animation; no code calls it.</summary>
    public void vibration()
    {
        if (!isRunning) return;
        var game = GameManager.Instance!;
        if (game.RunningSound is { } running) running.Enabled = !game.isGameOver;
    }
}
