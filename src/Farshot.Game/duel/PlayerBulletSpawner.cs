using System.Globalization;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Game.Common;

namespace Farshot.Game.Duel;

/// <summary>The hero's gun muzzle: the duel's head and body shots, and the run's slow-motion shot.</summary>
public sealed class PlayerBulletSpawner : Behaviour
{
    /// <summary>The bullet template (its first child is the bullet's follow view).</summary>
    public SceneObject bullet = null!;

    /// <summary>The muzzle flash, shown for 1 s per shot.</summary>
    public SceneObject shooteffect = null!;

    /// <summary>Kept for the scene data; no operation uses it.</summary>
    public bool startRay;

    private LineRenderer? linerenderer;

    /// <inheritdoc />
    protected override void OnLevelStart() => linerenderer = GetComponent<LineRenderer>();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (linerenderer is null) return;
        var hero = Player.instance!;
        Runtime.Log.Info(hero.lookTarget.Length.ToString(CultureInfo.InvariantCulture));
        if (hero.lookTarget.Length == 0) return;
        linerenderer.SetPosition(0, Transform.Position);
        linerenderer.SetPosition(1, hero.lookTarget[hero.nextTarget - 1].Position);
    }

    /// <summary>The hero's head shot at the enemy, in slow motion behind the bullet.</summary>
    public void HeadShot() => DuelShot.HeadShot(this, bullet, shooteffect, Enemy.instance!.ragdoll, CameraHandler.instance!.mainCamera);

    /// <summary>The hero's body shot at the enemy.</summary>
    public void BodyShot()
    {
        DuelShot.BodyShot(this, bullet, Enemy.instance!.ragdoll);
        StartSequence(DuelShot.MuzzleFlash(shooteffect));
    }

    /// <summary>Slow motion for a kill shot.</summary>
    public void SlowMotion() => Common.SlowMotion.Set(Runtime.Time, Common.SlowMotion.KillShotScale);

    /// <summary>A shot at the current look target, from the run's slow-motion zones.</summary>
    public void sniperBullet()
    {
        var hero = Player.instance!;
        var aim = hero.lookTarget[hero.nextTarget - 1].Position;
        DuelShot.Fire(Runtime, bullet, Transform.Position, aim, aim).slownotionMode = true;
    }
}
