using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Physics;
using Farshot.Game.Common;

namespace Farshot.Game.Sniper;

/// <summary>A sniper-phase enemy: animated until a shot drops it as a ragdoll, when it leaves the enemy group.</summary>
public sealed class SniperEnemy : Behaviour
{
    /// <summary>Seconds from the fall to the scope coming out.</summary>
    public const float OutScopeDelay = 1f;

    private AnimationController animator = null!;

    /// <summary>The ragdoll parts, each with a collider and a back-link.</summary>
    public List<Rigidbody> ragdoll = new();

    /// <summary>The level's scope controller, told to take the scope out after a hit.</summary>
    public ScopeController _scopeController = null!;

    /// <summary>When true a hit neither detaches the enemy nor takes the scope out.</summary>
    public bool isSaveGirl;

    /// <summary>The enemy walks a path with a follower on its own object.</summary>
    public bool isSplineFollowing;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        animator = Object.RequireComponent<AnimationController>();
        DeactiveRadoll();
        if (isSplineFollowing) Animations(SniperEnemyAnimations.Walk);
    }

    /// <summary>"TurnAndShoot", "HeadHit" and "Walk" set their trigger; any other name does nothing.</summary>
    public void Animations(string anim)
    {
        if (anim is SniperEnemyAnimations.TurnAndShoot or SniperEnemyAnimations.HeadHit or SniperEnemyAnimations.Walk) animator.SetTrigger(anim);
    }

    /// <summary>
    /// Animated body: parts frozen, swept, with trigger colliders, each linked back to this enemy. Frozen here means
    /// kinematic as well, since only kinematic bodies follow a walking or animated rig.
    /// </summary>
    public void DeactiveRadoll()
    {
        Ragdoll.Animate(ragdoll);
        foreach (var part in ragdoll)
        {
            part.Constraints = RigidbodyConstraints.FreezeAll;
            part.ContinuousCollision = true;
            part.Object.RequireComponent<SniperEnemyBodyParts>().sniperEnemy = this;
        }
    }

    /// <summary>The enemy falls: parts free and solid and untagged, animation off, out of the group, and stopped on its path.</summary>
    public void ActivateRagdoll()
    {
        foreach (var part in ragdoll)
        {
            part.Constraints = RigidbodyConstraints.None;
            part.Object.Tag = Tags.Untagged;
        }
        Ragdoll.Release(ragdoll);
        animator.Enabled = false;
        if (!isSaveGirl)
        {
            _scopeController.CallLater(nameof(ScopeController.OutScope), OutScopeDelay);
            Transform.SetParent(null);
        }
        if (isSplineFollowing) Object.RequireComponent<PathFollower>().AutoFollow = false;
    }
}
