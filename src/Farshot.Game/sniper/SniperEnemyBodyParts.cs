using Farshot.Engine.Core;
using Farshot.Game.SaveGirl;

namespace Farshot.Game.Sniper;

/// <summary>The back-link on every body part of an enemy (sniper or save-the-girl), so a contact with any part reaches its owner.</summary>
public sealed class SniperEnemyBodyParts : Behaviour
{
    /// <summary>The enemy owning this part; filled by the owner when the level starts, so the scene need not set it.</summary>
    [Optional]
    public SniperEnemy sniperEnemy = null!;

    /// <summary>The save-the-girl enemy owning this part; filled by the owner when the level starts.</summary>
    [Optional]
    public SaveGirlEnemy saveGirl = null!;
}
