using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Common;

namespace Farshot.Game.Choices;

/// <summary>An enemy of the choice phase: falls when the hero's pistol bullet or an option bullet reaches it; its fall makes the hostage dance.</summary>
public sealed class Options_Enemy : Behaviour
{
    /// <summary>The body parts.</summary>
    public List<Rigidbody> ragdoll = new();

    /// <summary>Taken from the enemy's own object when the level starts.</summary>
    [Optional]
    public AnimationController? animator;

    /// <summary>The hostage that dances when this enemy falls.</summary>
    public GirlCharacter girlCharacter = null!;

    /// <summary>The hero's runner; needed only when <see cref="isNotSingle"/> is set.</summary>
    [Optional]
    public Farshot_PlayerSplineFollower? follower;

    /// <summary>The gun this enemy holds on the hostage; its aim line goes out when he falls.</summary>
    [Optional]
    public Options_BulletSpawner? gun;

    /// <summary>When true, this enemy's fall lets the hero run on.</summary>
    public bool isNotSingle;

    /// <summary>False: the enemy stands in its shooting pose from the start.</summary>
    public bool isIdle;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        animator = Object.RequireComponent<AnimationController>();
        DeactiveRadoll();
        if (!isIdle) animator.SetBool(OptionAnimations.ShootPose, true);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name != OptionAnimations.PistolBulletCopy) return;
        ActivateRagdoll();
        Runtime.RemoveNow(other.Object);
        Runtime.FindFirst<Options_Enemy_Parent>()?.Shoot();
    }

    /// <summary>Parts held in place.</summary>
    public void DeactiveRadoll() => OptionRagdoll.Hold(ragdoll);

    /// <summary>The enemy falls; the hostage dances, and a paired enemy lets the run go on.</summary>
    public void ActivateRagdoll()
    {
        OptionRagdoll.Release(ragdoll);
        animator!.Enabled = false;
        girlCharacter.Animations(OptionAnimations.Dance);
        // A fallen man aims at no one.
        if (gun is not null) gun.Object.RequireComponent<LineRenderer>().Enabled = false;
        if (isNotSingle) follower!.startMove();
    }
}
