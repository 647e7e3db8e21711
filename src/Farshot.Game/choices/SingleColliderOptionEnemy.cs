using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Game.Common;

namespace Farshot.Game.Choices;

/// <summary>An option enemy whose death makes its partner turn and shoot.</summary>
public sealed class SingleColliderOptionEnemy : Behaviour
{
    /// <summary>The partner's heading once it has turned to shoot.</summary>
    public const float PartnerHeading = -108.296f;

    /// <summary>The body parts.</summary>
    public List<Rigidbody> ragdoll = new();

    /// <summary>Taken from the enemy's own object when the level starts.</summary>
    [Optional]
    public AnimationController? animator;

    /// <summary>False: the enemy stands in its shooting pose from the start.</summary>
    public bool isIdle;

    /// <summary>The partner's gun; without it nobody shoots back.</summary>
    [Optional]
    public Options_BulletSpawner? bulletSpawner;

    /// <summary>The partner enemy, carrying an animation controller.</summary>
    public SceneObject shootingOptionEnemy = null!;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        animator = Object.RequireComponent<AnimationController>();
        OptionRagdoll.Hold(ragdoll);
        if (!isIdle) animator.SetBool(OptionAnimations.ShootPose, true);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name != OptionAnimations.PistolBulletCopy) return;
        ActivateRagdoll();
        Runtime.RemoveNow(other.Object);
        if (bulletSpawner is not null) Shoot();
    }

    /// <summary>The enemy falls.</summary>
    public void ActivateRagdoll()
    {
        OptionRagdoll.Release(ragdoll);
        animator!.Enabled = false;
    }

    /// <summary>The partner turns and shoots a second later.</summary>
    public void Shoot()
    {
        shootingOptionEnemy.RequireComponent<AnimationController>().SetTrigger(OptionAnimations.Shoot);
        shootingOptionEnemy.Transform.Rotation = Angles.FromEuler(0, PartnerHeading, 0);
        CallLater(nameof(ShootPlayer), 1f);
    }

    /// <summary>The partner's gun fires.</summary>
    public void ShootPlayer() => bulletSpawner!.Object.RequireComponent<Options_BulletSpawner>().spawnBullet = true;
}
