using Farshot.Game.Shell;

namespace Farshot.Game.Duel;

/// <summary>Whether the duel may take another turn.</summary>
public static class DuelRound
{
    /// <summary>
    /// True while the mission is still the duel, no head shot has been fired and neither duellist has fallen. Once
    /// it is false no turn brings the meter back and no tap grades: a fallen hero does not fight on behind the panel.
    /// </summary>
    public static bool GoesOn =>
        Gamemanager.instance is { CurrentMode: Gamemanager.gameMode.TapOnTime, gameOver: false }
        && Player.instance is not { IsDown: true }
        && Enemy.instance is not { IsDown: true };
}
