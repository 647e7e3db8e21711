using Farshot.Engine.Core;
using Farshot.Game.Sniper;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>An enemy gun that counts its shots.</summary>
public sealed class RecordingMuzzle : Behaviour, IEnemyMuzzle
{
    /// <summary>Shots fired.</summary>
    public int Shots;

    /// <inheritdoc />
    public void SpawnBullet() => Shots++;
}
