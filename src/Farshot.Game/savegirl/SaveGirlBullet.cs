using Farshot.Engine.Core;
using Farshot.Game.Choices;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Sniper;

namespace Farshot.Game.SaveGirl;

/// <summary>
/// The bullet of both sides in a save-the-girl level (and of a slow-motion zone's enemy): it flies straight ahead
/// and acts on what it touches by tag, in any level and at any time. An enemy hit stops it; it flies on through the
/// hero and the girl, whose fall fails the level.
/// </summary>
public sealed class SaveGirlBullet : Behaviour
{
    /// <summary>Seconds a stopped bullet lingers, invisible, before it is removed.</summary>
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
        if (once) return;
        // Each test reads the tag afresh: a fallen body is retagged untagged, so no later test matches it.
        var part = other.Object;
        if (part.Tag == Tags.EnemyHead) HitEnemy(part);
        if (part.Tag == Tags.EnemyBody) HitEnemy(part);
        if (part.Tag is Tags.PlayerBody or Tags.PlayerHead) HitHero();
        if (part.Tag == Tags.ExplosiveBarrel) HitBarrel(part);
        if (part.Tag == Tags.Girl) HitGirl(part);
    }

    private void HitEnemy(SceneObject part)
    {
        part.RequireComponent<SniperEnemyBodyParts>().saveGirl.ActivateRagdoll();
        bulletHItEffect(bloodParticle);
        DestroyBullet(Object);
    }

    private void HitHero()
    {
        if (Singleton.IsLive(SaveGirlPlayer.instance, this))
        {
            var hero = SaveGirlPlayer.instance!;
            // A hero already dead is hit for nothing more.
            if (hero.died) return;
            hero.died = true;
            Runtime.Remove(hero);
            hero.ActivateRagdoll();
        }
        else if (Singleton.IsLive(Player.instance, this))
        {
            Player.instance!.ActivateRagdoll();
        }
        Runtime.Log.Info("test");
    }

    // The girl falls, and no stop sends the hero on any more; the bullet flies on.
    private void HitGirl(SceneObject part)
    {
        part.RequireComponent<GirlCharacter>().ActivateRagdoll();
        if (Singleton.IsLive(SaveGirlPlayer.instance, this)) SaveGirlPlayer.instance!.girlDied = true;
        Runtime.Log.Info("level fail");
    }

    private void HitBarrel(SceneObject barrel)
    {
        barrel.RequireComponent<ExplosiveBarrelScript>().explode = true;
        Runtime.RemoveNow(Object);
    }

    /// <summary>Stops the bullet where it is, hides it, and removes it 3 s later.</summary>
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
}
