using Farshot.Engine.Core;
using Farshot.Game.Common;

namespace Farshot.Game.Shell;

/// <summary>The mission state of a main level: its phase, the duel's health totals and damage, and the meter switch.</summary>
public sealed class Gamemanager : Behaviour
{
    /// <summary>The phases of a main mission, in the only order they run.</summary>
    public enum gameMode
    {
        /// <summary>The tap-on-time duel.</summary>
        TapOnTime = 0,

        /// <summary>The sniper phase.</summary>
        Sniper = 1,

        /// <summary>The choice phase.</summary>
        cellPhone = 2,
    }

    /// <summary>The registered manager of the current scene.</summary>
    [ThreadStatic]
    public static Gamemanager? instance;

    /// <summary>The object carrying the shot timing meter.</summary>
    public SceneObject powerBar3D = null!;

    /// <summary>Set when a head shot is fired and when one lands.</summary>
    public bool gameOver;

    /// <summary>True once the hero has reached the sniper position.</summary>
    public bool isScope;

    /// <summary>The hero's starting health for the duel.</summary>
    public int playerTotalHealth;

    /// <summary>The enemy's starting health for the duel.</summary>
    public int enemyTotalHealth;

    /// <summary>The damage of the player's next body shot, graded by the meter.</summary>
    public int healthDecreamentValue;

    private gameMode currentMode;

    /// <summary>The running phase; each change is a milestone of the log.</summary>
    public gameMode CurrentMode
    {
        get => currentMode;
        set
        {
            if (currentMode == value) return;
            currentMode = value;
            if (Object?.Runtime is { } runtime) Milestones.ModeChanged(runtime, value);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!Singleton.IsLive(instance, this)) instance = this;
    }

    /// <summary>Shows the meter; it starts sweeping.</summary>
    public void ActivePowerBar() => powerBar3D.SetActive(true);

    /// <summary>Hides the meter.</summary>
    public void DeativePowerbar() => powerBar3D.SetActive(false);
}
