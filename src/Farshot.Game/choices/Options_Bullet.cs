/*
 * Sorts a bullet's contact by the tag of the object touched: the hostage falls, bleeds and stops
 * the bullet, while an option enemy or the hero falls with no Stop call here.
 */
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Game.Choices;

/// <summary>The choice phase's bullet: flies along its forward axis, drops option enemies and the hero, and stops in the hostage.</summary>
public sealed class Options_Bullet : ForwardBullet
{
    /// <inheritdoc />
    protected override void Contact(Collider other)
    {
        if (once) return;
        var hit = other.Object;
        if (hit.Tag == Tags.Girl)
        {
            hit.RequireComponent<GirlCharacter>().ActivateRagdoll();
            // The copy appears at the bullet but keeps the template's own rotation, and is removed
            // after 1 second.
            var effect = Runtime.Copy(bloodParticle, Transform.Position, bloodParticle.Transform.Rotation);
            effect.GetComponent<ParticleSystem>()?.Play();
            Runtime.Remove(effect, 1f);
            Stop(Object);
        }
        // The tag alone is not enough, as other enemy bodies may lack an Options_Enemy.
        if (hit.Tag == Tags.EnemyBody && hit.GetComponent<Options_Enemy>() is { } enemy) enemy.ActivateRagdoll();
        if (hit.Tag == Tags.PlayerBody && Object.Name != OptionAnimations.DontHit) Player.instance!.ActivateRagdoll();
        // Reached on any contact that passes the once check, whatever the tag.
        FarshotSoundManager.instance!.vibration();
    }
}
