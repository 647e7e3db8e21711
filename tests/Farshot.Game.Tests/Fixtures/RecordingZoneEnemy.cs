using Farshot.Engine.Core;
using Farshot.Game.Sniper;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>A zone enemy that counts what the zone asked of it.</summary>
public sealed class RecordingZoneEnemy : Behaviour, IZoneEnemy
{
    /// <summary>Times woken.</summary>
    public int Woken;

    /// <summary>Times fallen.</summary>
    public int Fallen;

    /// <inheritdoc />
    public void ActiveCollider() => Woken++;

    /// <inheritdoc />
    public void ActivateRagdoll() => Fallen++;
}
