using Farshot.Engine.Core;

namespace Farshot.Game.Sniper;

/// <summary>The back-link on every body part of a sniper enemy, so a contact with any part reaches its owner.</summary>
public sealed class SniperEnemyBodyParts : Behaviour
{
    /// <summary>The enemy owning this part; filled by the owner when the level starts, so the scene need not set it.</summary>
    [Optional]
    public SniperEnemy sniperEnemy = null!;
}
