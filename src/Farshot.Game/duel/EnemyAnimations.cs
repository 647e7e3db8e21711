namespace Farshot.Game.Duel;

/// <summary>The duel enemy's animation names: each sets the controller trigger of the same name.</summary>
public static class EnemyAnimations
{
    /// <summary>The turn to the hero, ending in the enemy's shot.</summary>
    public const string TurnAndShoot = "TurnAndShoot";

    /// <summary>A body hit.</summary>
    public const string HeadHit = "HeadHit";

    /// <summary>The crawl some levels open with; set by the enemy itself.</summary>
    public const string Crawl = "Crawl";
}
