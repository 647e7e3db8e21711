using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Game.Arena;

/// <summary>The player character's hand shooter; its zone contacts also run the doors and the end of the level.</summary>
public sealed class IkController : HandShooter
{
    /// <summary>The character's controller; its targets are the shooter's.</summary>
    public JoystickPlayerExample playerScript = null!;

    /// <inheritdoc />
    protected override List<Transform> Targets => playerScript.enemyList;

    /// <inheritdoc />
    protected override void PassDoor(Collider door)
    {
        Runtime.Remove(door);
        ArmGate(door);
    }

    /// <inheritdoc />
    protected override void ReachEnd(Collider end)
    {
        playerScript.speed = 0;
        playerScript.rb.Velocity = Vector3.Zero;
        playerScript.Enabled = false;
        FinishAt(end);
    }
}
