using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Farshot.Game.Shell;
using Farshot.Game.Common;

namespace Farshot.Game.Arena;

/// <summary>
/// The arena character's controller (and, with <see cref="isTeamMate"/>, a teammate's): runs by the joystick while
/// the touch is held, keeps the enemies in its trigger zone as targets, and releases the power blast on lift-off.
/// </summary>
public sealed class JoystickPlayerExample : Behaviour
{
    /// <summary>The physics layer every arena enemy's collider sits on.</summary>
    public const int EnemyLayer = 8;

    /// <summary>Running speed every character starts with.</summary>
    public const float RunSpeed = 12f;

    /// <summary>Blast gate credit of a big enemy, on top of the 1 for its death.</summary>
    public const int BigEnemyBlastCredit = 10;

    /// <summary>Boss health a blast takes, twice while the boss holds out.</summary>
    public const float BossBlastDamage = 20f;

    /// <summary>Circle size above which the glow stays on after a blast.</summary>
    public const float LightingScale = 1.5f;

    private readonly List<Collider> _inBlast = new();

    /// <summary>Running speed in units per second.</summary>
    public float speed;

    /// <summary>The on-screen joystick.</summary>
    public Joystick variableJoystick = null!;

    /// <summary>The character's animations: bool "run", trigger "dead".</summary>
    public AnimationController playerAnim = null!;

    /// <summary>The current first target.</summary>
    [Optional]
    public Transform? enemyPos;

    /// <summary>Enemies inside the trigger zone, in order of entry.</summary>
    public List<Transform> enemyList = new();

    /// <summary>Flat direction from the model to the first target.</summary>
    public Vector3 lookDir;

    /// <summary>The character's body, moved by its velocity.</summary>
    public Rigidbody rb = null!;

    /// <summary>Shown after a blast, hidden at the next press.</summary>
    public SceneObject PowerUpBlast = null!;

    /// <summary>Shown while the touch is held, and after a blast while the circle is large.</summary>
    public SceneObject lighting = null!;

    /// <summary>The character's body mesh; a joining teammate takes its look.</summary>
    public MeshRenderer skins = null!;

    /// <summary>This instance moves a teammate: no power blast.</summary>
    public bool isTeamMate;

    private Transform Model => Transform.GetChild(0);

    /// <inheritdoc />
    protected override void OnLevelStart() => speed = RunSpeed;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var game = GameManager.Instance!;
        if (game.isGameOver) return;
        var input = Runtime.Input;
        if (input.PointerWentDown)
        {
            playerAnim.SetBool("run", true);
            PowerUpBlast.SetActive(false);
            lighting.SetActive(true);
        }
        if (!input.PointerWentUp) return;
        if (!isTeamMate) PowerBlast(game);
        playerAnim.SetBool("run", false);
        if (game.RunningSound is { } running) running.Enabled = false;
        rb.Velocity = Vector3.Zero;
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        var game = GameManager.Instance!;
        if (game.isGameOver) return;
        if (enemyList.Count > 0)
        {
            if (!enemyList[0].Object.IsAlive) enemyList.RemoveAt(0);
            game.isEnemy = true;
            if (enemyList.Count == 0) return;
            enemyPos = enemyList[0];
        }
        else
        {
            game.isEnemy = false;
        }

        var d = new Vector3(variableJoystick.Horizontal, 0, variableJoystick.Vertical);
        var model = Model;
        if (Runtime.Input.PointerHeld)
        {
            rb.Velocity = d * speed;
            if (game.isEnemy)
            {
                if (enemyPos is { Object.IsAlive: true } target) lookDir = Facing.Flat(target.Position - model.Position);
            }
            else
            {
                model.LocalRotation = Facing.Blend(model.Rotation, Facing.Look(d), 0.7f);
            }
        }
        if (game.isEnemy) model.LocalRotation = Facing.Blend(model.Rotation, Facing.Look(lookDir), 0.4f);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Tags.Enemy) return;
        enemyList.Add(other.Transform);
        FarshotSoundManager.instance!.vibration();
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == Tags.Enemy) enemyList.Remove(other.Transform);
    }

    /// <summary>Stops physics moving the body; called by the enemy that touches the character.</summary>
    public void deadMethod() => rb.IsKinematic = true;

    private void PowerBlast(GameManager game)
    {
        var hud = canvasmanager.Instance!;
        var circle = game.powerUpCircle;
        var radius = circle.WorldScale.X;
        Runtime.Physics.OverlapSphere(Transform.Position, radius, _inBlast);
        foreach (var collider in _inBlast)
        {
            var enemy = collider.Object;
            if (enemy.Layer != EnemyLayer) continue;
            var e = enemy.RequireComponent<enemyScript>();
            if (e.isBig)
            {
                game.enemiesKilled += BigEnemyBlastCredit;
                hud.enemiesKilled += BigEnemyBlastCredit;
            }
            if (e.isBoss) hud.BossDamage -= BossBlastDamage;
            DeathEffect.Release(Runtime, enemy);
            if (e.isBoss)
            {
                if (hud.BossDamage > 0)
                {
                    hud.BossDamage -= BossBlastDamage;
                    continue;
                }
                enemyList.Remove(enemy.Transform);
                Runtime.Remove(enemy);
                continue;
            }
            enemyList.Remove(enemy.Transform);
            Runtime.Remove(enemy);
            game.enemiesKilled++;
            hud.enemiesKilled++;
        }
        _inBlast.Clear();
        StartSequence(game.SetToDefault());
        PowerUpBlast.SetActive(true);
        FarshotSoundManager.instance!.vibration();
        lighting.SetActive(radius > LightingScale);
    }
}
