using Farshot.Engine.Core;
using Farshot.Engine.Services;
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
/// hero and the girl, whose fall fails the level. One that hits nothing ends once it is out of every shot's reach
/// or has flown too long, whatever the level's state.
/// </summary>
public sealed class SaveGirlBullet : ForwardBullet
{
    /// <inheritdoc />
    protected override void Contact(Collider other)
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
        Stop(bullet);
    }

    /// <summary>Plays a copy of the blood effect where the bullet is.</summary>
    public void bulletHItEffect(SceneObject particle) => HitEffect.Play(Runtime, particle, Transform.Position);
}
