using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Game.Sniper;

/// <summary>The sniper shot: flies straight ahead and reacts once to an enemy part or the area's border, or sets off a barrel.</summary>
public sealed class SniperBullet : Behaviour
{
    /// <summary>Seconds a stopped bullet lingers, invisible, so its follow view can watch the fall.</summary>
    public const float SpentLife = 3f;

    /// <summary>Flight speed factor.</summary>
    public float speed;

    /// <summary>The blood effect template, copied where an enemy is hit.</summary>
    public SceneObject bloodParticle = null!;

    private bool once;
    private Rigidbody body = null!;

    /// <inheritdoc />
    protected override void OnCreate() => body = Object.RequireComponent<Rigidbody>();

    /// <inheritdoc />
    protected override void OnFrame() => body.Velocity = Transform.Forward * speed * 5f * Runtime.Time.DeltaTime;

    // A fast bullet may overlap a thin part for a single step, which reports only the entry, so both count.
    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other) => Contact(other);

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other) => Contact(other);

    private void Contact(Collider other)
    {
        if (Gamemanager.instance!.CurrentMode != Gamemanager.gameMode.Sniper || once) return;
        // Each test reads the tag afresh: a hit part is retagged untagged by the fall, so no later test matches it.
        var part = other.Object;
        if (part.Tag == Tags.EnemyHead)
        {
            SlowMotionReset();
            part.RequireComponent<SniperEnemyBodyParts>().sniperEnemy.ActivateRagdoll();
            bulletHItEffect(bloodParticle);
            DestroyBullet(Object);
        }
        if (part.Tag == Tags.EnemyBody)
        {
            part.RequireComponent<SniperEnemyBodyParts>().sniperEnemy.ActivateRagdoll();
            bulletHItEffect(bloodParticle);
            DestroyBullet(Object);
        }
        if (part.Tag == Tags.Border)
        {
            part.RequireComponent<Border>()._scopeController.OutScope();
            DestroyBullet(Object);
        }
        if (part.Tag == Tags.ExplosiveBarrel)
        {
            part.RequireComponent<ExplosiveBarrelScript>().explode = true;
            Runtime.RemoveNow(Object);
        }
    }

    /// <summary>Stops the bullet where it is, hides it, and removes it with its follow view 3 s later.</summary>
    public void DestroyBullet(SceneObject bullet)
    {
        once = true;
        body.IsKinematic = true;
        body.Velocity = System.Numerics.Vector3.Zero;
        if (Object.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
        Runtime.Remove(bullet, SpentLife);
    }

    /// <summary>Plays a copy of the blood effect where the bullet is.</summary>
    public void bulletHItEffect(SceneObject particle) => HitEffect.Play(Runtime, particle, Transform.Position);

    /// <summary>Normal time, seen from the main view.</summary>
    public void SlowMotionReset()
    {
        SlowMotion.Normal(Runtime.Time);
        CameraHandler.instance!.mainCamera.SetActive(true);
    }
}
