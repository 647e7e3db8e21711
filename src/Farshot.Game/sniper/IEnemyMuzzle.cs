namespace Farshot.Game.Sniper;

/// <summary>An enemy's gun that a slow-motion zone fires at the hero when the hero runs past without shooting.</summary>
public interface IEnemyMuzzle
{
    /// <summary>Fires one bullet at the hero.</summary>
    void SpawnBullet();
}
