using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Game.Sniper;

/// <summary>
/// The sniper shot: flies straight ahead and reacts once to a guard's part or the area's border, or sets off a
/// barrel. Every way it ends takes the scope out, at once or after the blast, since the scope fires again only then;
/// a part tagged as an enemy that no guard owns (a hostage scene's captor) is not the scope's target, and the round
/// flies on past it.
/// </summary>
public sealed class SniperBullet : ForwardBullet
{
    /// <summary>Distance from the muzzle past which a round ends: beyond the far corner of every sniper area.</summary>
    public const float AreaReach = 150f;

    /// <inheritdoc />
    protected override float Range => AreaReach;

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
        if (part.Tag == Tags.EnemyHead && part.GetComponent<SniperEnemyBodyParts>() is { } head)
        {
            SlowMotionReset();
            head.sniperEnemy.ActivateRagdoll();
            bulletHItEffect(bloodParticle);
            DestroyBullet(Object);
        }
        if (part.Tag == Tags.EnemyBody && part.GetComponent<SniperEnemyBodyParts>() is { } body)
        {
            body.sniperEnemy.ActivateRagdoll();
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
            // A blast that reaches no guard would leave the scope in for good; a guard's fall schedules the same.
            Scope?.CallLater(nameof(ScopeController.OutScope), SniperEnemy.OutScopeDelay);
            Runtime.RemoveNow(Object);
        }
    }

    /// <summary>A round that met no border (one fired under the area's floor) ends as a miss into one does.</summary>
    protected override void EndFlight()
    {
        if (Gamemanager.instance!.CurrentMode == Gamemanager.gameMode.Sniper) Scope?.OutScope();
        base.EndFlight();
    }

    private ScopeController? Scope => Runtime.FindFirst<ScopeController>();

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
