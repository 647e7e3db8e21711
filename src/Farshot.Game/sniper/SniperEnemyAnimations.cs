namespace Farshot.Game.Sniper;

/// <summary>The sniper enemy's animation names: each sets the controller trigger of the same name.</summary>
public static class SniperEnemyAnimations
{
    /// <summary>The turn to the hero, ending in a shot.</summary>
    public const string TurnAndShoot = "TurnAndShoot";

    /// <summary>A hit.</summary>
    public const string HeadHit = "HeadHit";

    /// <summary>The walk of an enemy on a path.</summary>
    public const string Walk = "Walk";
}
