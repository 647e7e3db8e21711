using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Game.Sniper;

/// <summary>The sniper shot: flies straight ahead and reacts once to an enemy part or the area's border, or sets off a barrel.</summary>
public sealed class SniperBullet : ForwardBullet
{
    /// <inheritdoc />
    protected override void OnFrame()
    {
        base.OnFrame();
        // The kill shot's follow view gives way when the choice phase begins, so the panel opens over its subject.
        var follow = Transform.GetChild(0).Object;
        if (follow.ActiveSelf && Gamemanager.instance!.CurrentMode == Gamemanager.gameMode.cellPhone) follow.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Contact(Collider other)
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
        Stop(bullet);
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
