using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Services;

namespace Farshot.Game.Arena;

/// <summary>A teammate's hand shooter: its targets are the teammate's own, and a door it passes restarts the gate count.</summary>
public sealed class enemyIkController : HandShooter
{
    /// <summary>The teammate whose targets the shooter takes.</summary>
    public TeamMateScript playerScript = null!;

    /// <inheritdoc />
    protected override List<Transform> Targets => playerScript.enemyList;

    /// <inheritdoc />
    protected override void PassDoor(Collider door)
    {
        Runtime.Log.Info("Close!");
        Runtime.Remove(door);
        var zone = door.Transform;
        if (zone.ChildCount > 0 && zone.GetChild(0).Object.GetComponent<SimpleAnimation>() is { } doorAnim) doorAnim.Enabled = true;
        GameManager.Instance!.enemiesKilled = 0;
        ArmGate(door);
    }

    /// <inheritdoc />
    protected override void ReachEnd(Collider end) => FinishAt(end);
}
