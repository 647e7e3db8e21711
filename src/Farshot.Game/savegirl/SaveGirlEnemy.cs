using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Game.Common;
using Farshot.Game.Sniper;

namespace Farshot.Game.SaveGirl;

/// <summary>
/// An enemy of a save-the-girl stop, and of a main level's slow-motion zone: asleep with its colliders off until its
/// stop (or zone) wakes it, then aiming; a hit drops it as a ragdoll and counts a kill for the hero.
/// </summary>
public sealed class SaveGirlEnemy : Behaviour, IZoneEnemy
{
    private AnimationController animator = null!;

    /// <summary>The ragdoll parts, each with a collider and a back-link.</summary>
    public List<Rigidbody> ragdoll = new();

    /// <summary>A scene value nothing reads.</summary>
    public bool isSaveGirl;

    private bool startIK;

    /// <summary>The muzzle's aiming ray is on; set when it wakes, never cleared.</summary>
    public bool startRay;

    /// <summary>What it looks at once awake.</summary>
    public Transform lookTarget = null!;

    /// <summary>Overall look-at weight.</summary>
    public float lookWeight;

    /// <summary>The body's share of the look-at.</summary>
    public float bodyWeight;

    /// <summary>The head's share.</summary>
    public float headWeight;

    /// <summary>The eyes' share.</summary>
    public float eyesWeight;

    /// <summary>Limit of the look-at motion.</summary>
    public float clampWeight;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        animator = Object.RequireComponent<AnimationController>();
        DeactiveRadoll();
    }

    /// <summary>"TurnAndShoot", "HeadHit" and "Shoot" set their trigger; any other name does nothing.</summary>
    public void Animations(string anim)
    {
        if (anim is SaveGirlEnemyAnimations.TurnAndShoot or SaveGirlEnemyAnimations.HeadHit or SaveGirlEnemyAnimations.Shoot) animator.SetTrigger(anim);
    }

    /// <summary>
    /// Asleep: parts frozen (kinematic, so they follow the rig), swept, their colliders off so that nothing can hit
    /// it, each linked back to this enemy.
    /// </summary>
    public void DeactiveRadoll()
    {
        Ragdoll.Animate(ragdoll);
        foreach (var part in ragdoll)
        {
            part.Constraints = RigidbodyConstraints.FreezeAll;
            part.ContinuousCollision = true;
            part.Object.RequireComponent<Collider>().Enabled = false;
            part.Object.RequireComponent<SniperEnemyBodyParts>().saveGirl = this;
        }
    }

    /// <summary>Awake: colliders on, the aiming pose, the look at its target and the muzzle's ray.</summary>
    public void ActiveCollider()
    {
        foreach (var part in ragdoll) part.Object.RequireComponent<Collider>().Enabled = true;
        Animations(SaveGirlEnemyAnimations.Shoot);
        startIK = true;
        startRay = true;
    }

    /// <summary>
    /// It falls: parts free, solid and untagged (so no later bullet counts it twice), animation off, and one kill for
    /// the hero of a save-the-girl level. It stays in its group and its muzzle stays awake.
    /// </summary>
    public void ActivateRagdoll()
    {
        foreach (var part in ragdoll)
        {
            part.Constraints = RigidbodyConstraints.None;
            part.Object.RequireComponent<Collider>().Enabled = true;
            part.Object.Tag = Tags.Untagged;
        }
        Ragdoll.Release(ragdoll);
        animator.Enabled = false;
        if (Singleton.IsLive(SaveGirlPlayer.instance, this)) SaveGirlPlayer.instance!.Kills();
    }

    /// <inheritdoc />
    protected override void OnInverseKinematics()
    {
        if (!startIK) return;
        animator.SetLookAtWeight(lookWeight, bodyWeight, headWeight, eyesWeight, clampWeight);
        animator.SetLookAtPosition(lookTarget.Position);
    }
}
