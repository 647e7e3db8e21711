namespace Farshot.Game.SaveGirl;

/// <summary>The save-the-girl enemy's animation names, each a trigger of the same name.</summary>
public static class SaveGirlEnemyAnimations
{
    /// <summary>The turn towards the hero, ending in a shot.</summary>
    public const string TurnAndShoot = "TurnAndShoot";

    /// <summary>The flinch of a hit.</summary>
    public const string HeadHit = "HeadHit";

    /// <summary>Awake: up from sleep into the aiming pose.</summary>
    public const string Shoot = "Shoot";
}
