using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Game.Common;
using Farshot.Game.Shell;

namespace Farshot.Game.Duel;

/// <summary>A duel bullet: flies along its direction and reports its first contact by the other collider's tag; one that hits nothing ends past its reach.</summary>
public sealed class Bullet : Behaviour
{
    /// <summary>Seconds a spent bullet lingers, invisible, so the turn sequences it runs can finish.</summary>
    public const float SpentLife = 3f;

    /// <summary>Speed factor, tuned on the template.</summary>
    public float speed;

    /// <summary>The hit effect template.</summary>
    public SceneObject bloodParticle = null!;

    /// <summary>Target point minus start point, not normalised.</summary>
    public Vector3 direction;

    private bool once;
    private bool once1;

    /// <summary>Set for bullets fired from the run's slow-motion zones.</summary>
    public bool slownotionMode;

    private Rigidbody body = null!;
    private FlightLimit flight;
    // A spent bullet runs the turn sequences to their end, so only its own timed removal ends it.
    private bool spent;

    /// <inheritdoc />
    protected override void OnCreate() => body = Object.RequireComponent<Rigidbody>();

    /// <inheritdoc />
    protected override void OnEnable() => flight.Start(Transform.Position, Runtime.Time.Now);

    /// <inheritdoc />
    protected override void OnFrame()
    {
        // A spent bullet stays where it hit: flying on unseen, it would reach the choice phase's people, who fall
        // to any "Bullet(Clone)", and end the turn sequences it runs with itself.
        body.Velocity = spent ? Vector3.Zero : direction * speed * Runtime.Time.DeltaTime;
        // A shot that met nothing it answers to (a zone's shot once the duel is over reacts to no contact) ends.
        if (!spent && flight.IsOver(Transform.Position, Runtime.Time.Now, FlightLimit.Reach)) Runtime.Remove(Object);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (Gamemanager.instance!.CurrentMode == Gamemanager.gameMode.TapOnTime)
        {
            if (!once)
            {
                once = true;
                Hit(other.Object.Tag);
            }
            SlowMotionReset();
        }
        if (slownotionMode && other.Object.Tag == Tags.EnemyBody && !once1)
        {
            Runtime.Log.Info("========");
            once1 = true;
        }
    }

    private void Hit(string tag)
    {
        switch (tag)
        {
            case Tags.PlayerHead:
                Gamemanager.instance!.gameOver = true;
                UiManager.instance!.PlayerheadShotHealth();
                Runtime.Remove(Object);
                CameraHandler.instance!.enemeyTurncamera.SetActive(true);
                break;
            case Tags.EnemyHead:
                SlowMotionReset();
                Gamemanager.instance!.gameOver = true;
                Runtime.Remove(Object);
                UiManager.instance!.EnemyheadShotHealth();
                CameraHandler.instance!.mainCamera.SetActive(true);
                break;
            case Tags.EnemyBody:
                StartSequence(playerTurnOver());
                Enemy.instance!.Animations(EnemyAnimations.HeadHit);
                DestroyBullet(Object);
                UiManager.instance!.EnemyHealthDecreament();
                SlowMotionReset();
                break;
            case Tags.PlayerBody:
                StartSequence(enemyTurnOver());
                Player.instance!.Animations(PlayerAnimations.HeadHit);
                DestroyBullet(Object);
                UiManager.instance!.PlayerHealthDecreament();
                break;
            default:
                return;
        }
        bulletHItEffect(bloodParticle);
        FarshotSoundManager.instance!.vibration();
    }

    /// <summary>Plays a copy of the hit effect where the bullet is, removed after a second.</summary>
    public void bulletHItEffect(SceneObject particle) => HitEffect.Play(Runtime, particle, Transform.Position);

    /// <summary>The bullet vanishes at once and is removed, with its view, 3 s later.</summary>
    public void DestroyBullet(SceneObject spent)
    {
        this.spent = true;
        if (spent.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
        Runtime.Remove(spent, SpentLife);
        Runtime.Remove(spent.Transform.GetChild(0).Object, SpentLife);
    }

    /// <summary>Normal time.</summary>
    public void SlowMotionReset() => SlowMotion.Normal(Runtime.Time);

    /// <summary>The hero's body shot has landed: 2 s later the enemy's turn begins, if the duel goes on.</summary>
    public IEnumerator<float> playerTurnOver()
    {
        yield return 2f;
        if (!DuelRound.GoesOn) yield break;
        Gamemanager.instance!.DeativePowerbar();
        CameraHandler.instance!.ActiveEnemyTurn();
        Enemy.instance!.enemyBulletSpawner.CallLater(nameof(EnemyBulletSpawner.EnemyRandomShoot), 1f);
    }

    /// <summary>The enemy's body shot has landed: 2 s later the meter is back and the player may tap again, if the duel goes on.</summary>
    public IEnumerator<float> enemyTurnOver()
    {
        yield return 2f;
        if (!DuelRound.GoesOn) yield break;
        Gamemanager.instance!.ActivePowerBar();
        CameraHandler.instance!.ActivatemainCamera();
        Gamemanager.instance.powerBar3D.RequireComponent<BarMeter>().isplayerTurn = false;
    }
}
