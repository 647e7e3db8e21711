using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Services;
using Farshot.Game.Common;

namespace Farshot.Game.Arena;

/// <summary>Switches an arena character between animated and ragdoll.</summary>
public sealed class Hailrun_Player : Behaviour
{
    /// <summary>The bones' bodies.</summary>
    public List<Rigidbody> ragdoll = new();

    private AnimationController? animator;

    /// <inheritdoc />
    protected override void OnCreate() => animator = Object.GetComponentInChildren<AnimationController>();

    /// <inheritdoc />
    protected override void OnLevelStart() => DeactiveRadoll();

    /// <summary>Every bone kinematic with a trigger collider, so the animation drives it.</summary>
    public void DeactiveRadoll() => Ragdoll.Animate(ragdoll);

    /// <summary>Releases the bones to physics and stops the animation; bound by the scene.</summary>
    public void ActivateRagdoll()
    {
        Ragdoll.Release(ragdoll);
        if (animator is not null) animator.Enabled = false;
        Runtime.Log.Info("activateragdooll");
    }
}
