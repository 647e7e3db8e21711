using Farshot.Engine.Core;
using Farshot.Engine.Services;
using Farshot.Game.Shell;

namespace Farshot.Game.Duel;

/// <summary>The enemy's gun muzzle: it draws its own shot, one head shot in four.</summary>
public sealed class EnemyBulletSpawner : Behaviour
{
    /// <summary>Seconds from the enemy's aim to its shot.</summary>
    public const float AimTime = 0.7f;

    /// <summary>The bullet template (its first child is the bullet's follow view).</summary>
    public SceneObject bullet = null!;

    /// <summary>The muzzle flash, shown for 1 s per shot.</summary>
    public SceneObject shooteffect = null!;

    private readonly int[] randomshoot = [0, 1, 0, 0];

    /// <summary>The enemy's turn: draw the shot, turn and aim, fire 0.7 s later.</summary>
    public void EnemyRandomShoot()
    {
        if (!DuelRound.GoesOn) return;
        var headShot = randomshoot[Runtime.Random.Range(0, randomshoot.Length)] == 1;
        Enemy.instance!.Animations(EnemyAnimations.TurnAndShoot);
        CallLater(headShot ? nameof(HeadShot) : nameof(BodyShot), AimTime);
    }

    /// <summary>The enemy's head shot at the hero, in slow motion behind the bullet.</summary>
    public void HeadShot() => DuelShot.HeadShot(this, bullet, shooteffect, Player.instance!.ragdoll, CameraHandler.instance!.enemeyTurncamera);

    /// <summary>The enemy's body shot at the hero.</summary>
    public void BodyShot()
    {
        DuelShot.BodyShot(this, bullet, Player.instance!.ragdoll);
        Runtime.Log.Info("bodyshot");
        StartSequence(DuelShot.MuzzleFlash(shooteffect));
    }

    /// <summary>Slow motion for a kill shot.</summary>
    public void SlowMotion() => Game.Common.SlowMotion.Set(Runtime.Time, Game.Common.SlowMotion.KillShotScale);
}
