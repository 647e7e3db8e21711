using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Common;

namespace Farshot.Game.Arena;

/// <summary>
/// A pooled hand-shooter bullet: each activation launches it flat at its target's launch-time position, and its
/// first enemy contact damages or kills that enemy and grows the power-up circle. It is never created or removed
/// during play, only activated and deactivated.
/// </summary>
public sealed class BulletPavo : Behaviour
{
    /// <summary>Seconds a flight lasts at most.</summary>
    public const float FlightTime = 1f;

    /// <summary>How much a hit adds to the circle's scale target, before the 0.4 blend.</summary>
    public static readonly Vector3 CircleGrowth = new(0.3f);

    /// <summary>Health a hit takes from a big enemy and from the boss.</summary>
    public const int HitDamage = 5;

    /// <summary>Smallest scale hits shrink an enemy to.</summary>
    public const float SmallestScale = 0.6f;

    private static readonly Color HitRed = new(1, 0, 0);

    private float bulletSpeed = 3f;
    private float timer;
    private Vector3 dir;

    /// <summary>The target, written by the shooter before it activates the bullet.</summary>
    [Optional]
    public Transform? enemyPos;

    /// <summary>The player whose targets lose an enemy this bullet kills.</summary>
    public JoystickPlayerExample player = null!;

    private bool touched;

    /// <summary>Seconds flown in the current flight.</summary>
    public float FlightTimer => timer;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Every launch gets the whole flight time; a budget carried over from a hit would end the next flight early.
        timer = 0;
        touched = false;
        if (enemyPos is not { Object.IsAlive: true } target)
        {
            Object.SetActive(false);
            return;
        }
        dir = Facing.Flat(target.Position - Transform.Position);
        Transform.Rotation = Facing.Look(dir);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (GameManager.Instance!.isGameOver)
        {
            Object.SetActive(false);
            return;
        }
        if (timer > FlightTime)
        {
            timer = 0;
            Transform.Position = Vector3.Zero;
            Object.SetActive(false);
            return;
        }
        var dt = Runtime.Time.DeltaTime;
        timer += dt;
        Transform.Position += dir * bulletSpeed * dt;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Tags.Enemy || touched) return;
        touched = true;
        var game = GameManager.Instance!;
        var circle = game.powerUpCircle;
        circle.LocalScale = Vector3.Lerp(circle.LocalScale, circle.LocalScale + CircleGrowth, 0.4f);

        var enemy = other.Object;
        var e = enemy.RequireComponent<enemyScript>();
        var hud = canvasmanager.Instance!;
        if (e.isBoss)
        {
            if (hud.BossDamage > 0)
            {
                ShrinkAndTint(e, 0.01f);
                hud.BossDamage -= HitDamage;
            }
            else Kill(enemy, hud);
        }
        else if (e.isBig)
        {
            if (e.enemyHealth > 0)
            {
                ShrinkAndTint(e, 0.05f);
                e.enemyHealth -= HitDamage;
            }
            else Kill(enemy, hud);
        }
        else Kill(enemy, hud);

        if (!game.isBossLevel) game.enemiesKilled++;
        Object.SetActive(false);
    }

    private static void ShrinkAndTint(enemyScript e, float step)
    {
        var t = e.Transform;
        var w = t.WorldScale;
        t.LocalScale = w.X > SmallestScale ? w - new Vector3(step) : new Vector3(SmallestScale);
        var material = e.Mesh.Material;
        material.SetColor(Material.BaseColorProperty, Color.Lerp(material.GetColor(Material.BaseColorProperty), HitRed, 0.08f));
    }

    private void Kill(SceneObject enemy, canvasmanager hud)
    {
        player.enemyList.Remove(enemy.Transform);
        DeathEffect.Release(Runtime, enemy);
        Runtime.Remove(enemy);
        hud.enemiesKilled++;
    }
}
