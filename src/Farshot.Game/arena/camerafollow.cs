using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Game.Arena;

/// <summary>Keeps the camera at the offset it starts with from its target, smoothed on every physics step.</summary>
public sealed class camerafollow : Behaviour
{
    /// <summary>What the camera follows.</summary>
    [Optional]
    public Transform? target;

    /// <summary>Camera position minus target position, taken when the level starts.</summary>
    public Vector3 target_Offset;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        if (target is not null) target_Offset = Transform.Position - target.Position;
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (target is not { Object.IsAlive: true }) return;
        Transform.Position = Vector3.Lerp(Transform.Position, target.Position + target_Offset, 0.1f);
    }
}
