using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Game.Common;
using Farshot.Game.Duel;

namespace Farshot.Game.Sniper;

/// <summary>
/// A zone on the hero's route: inside it time runs at half speed and one tap shoots the enemy standing there;
/// running out of it without having tapped lets that enemy shoot the hero. Each zone works once.
/// </summary>
public sealed class SlowMotionTrigger : Behaviour
{
    /// <summary>Game seconds from the tap to the enemy's fall.</summary>
    public const float EnemyFallDelay = 0.5f;

    /// <summary>The enemy of this zone.</summary>
    public SceneObject enemy = null!;

    /// <summary>The hero's muzzle, with its aiming line.</summary>
    public SceneObject bulletSpawner = null!;

    /// <summary>The weapon shown while running.</summary>
    public SceneObject gun1 = null!;

    /// <summary>The weapon shown inside the zone.</summary>
    public SceneObject gun2 = null!;

    /// <summary>The enemy's muzzle, fired when the hero passes without shooting.</summary>
    public IEnemyMuzzle saveGirlEnemyBulletSpawn = null!;

    private bool slowMotionMode;
    private bool exitOnce;
    private bool EnterOnce;
    private bool once;

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Tags.Player || EnterOnce) return;
        Runtime.Log.Info("slowmotion trigger");
        SlowMotion.Set(Runtime.Time, SlowMotion.ZoneScale);
        var hero = Player.instance!;
        hero.animator.SetTrigger(PlayerAnimations.RunningNShoot);
        hero.startIK = true;
        enemy.RequireComponent<IZoneEnemy>().ActiveCollider();
        gun1.SetActive(false);
        gun2.SetActive(true);
        slowMotionMode = true;
        hero.nextTarget += 1;
        AimingLine(true);
        if (Hud is { } hud) hud.taptoshoot.SetActive(true);
        EnterOnce = true;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!slowMotionMode || !Runtime.Input.PointerWentDown || once) return;
        bulletSpawner.RequireComponent<PlayerBulletSpawner>().sniperBullet();
        AimingLine(false);
        CallLater(nameof(enemyDied), EnemyFallDelay);
        if (Hud is { } hud) hud.taptoshoot.SetActive(false);
        once = true;
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag != Tags.Player || exitOnce) return;
        SlowMotion.Normal(Runtime.Time);
        var hero = Player.instance!;
        hero.startIK = false;
        hero.animator.SetTrigger(PlayerAnimations.OnlyRunning);
        gun2.SetActive(false);
        gun1.SetActive(true);
        slowMotionMode = false;
        if (!once)
        {
            playerDied();
            AimingLine(false);
        }
        if (Hud is { } hud) hud.taptoshoot.SetActive(false);
        exitOnce = true;
    }

    /// <summary>The hero ran through without shooting: hero and camera stop, and the zone's enemy fires.</summary>
    public void playerDied()
    {
        if (Hud is { } hud) hud.taptoshoot.SetActive(false);
        Player.instance!.Object.RequireComponent<IRouteRunner>().StopRoute();
        saveGirlEnemyBulletSpawn.SpawnBullet();
        AimingLine(false);
    }

    /// <summary>The zone's enemy falls, whether or not the bullet reached it.</summary>
    public void enemyDied() => enemy.RequireComponent<IZoneEnemy>().ActivateRagdoll();

    private UiManager? Hud => Singleton.IsLive(UiManager.instance, this) ? UiManager.instance : null;

    private void AimingLine(bool on) => bulletSpawner.RequireComponent<LineRenderer>().Enabled = on;
}
