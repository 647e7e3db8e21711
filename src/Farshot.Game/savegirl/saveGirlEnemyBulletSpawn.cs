using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Game.Common;
using Farshot.Game.Sniper;

namespace Farshot.Game.SaveGirl;

/// <summary>
/// An enemy's muzzle: once its enemy is awake it casts an aiming ray drawn as a line, and fires one bullet per
/// sighting of the hero, in a save-the-girl level only while the hero aims. It also serves a slow-motion zone.
/// </summary>
public sealed class saveGirlEnemyBulletSpawn : Behaviour, IEnemyMuzzle
{
    /// <summary>How far the aiming ray reaches.</summary>
    public const float Reach = 50f;

    /// <summary>The hero of a save-the-girl level; a slow-motion zone's muzzle has none.</summary>
    [Optional]
    public SaveGirlPlayer _SaveGirlPlayer = null!;

    private LineRenderer linerenderer = null!;

    /// <summary>The enemy owning this muzzle; its ray switches the muzzle on.</summary>
    public SaveGirlEnemy SaveGirlEnemy = null!;

    private bool spawnBullet;

    /// <summary>The enemy's bullet.</summary>
    public SceneObject bullet = null!;

    /// <summary>The muzzle of a slow-motion zone's enemy.</summary>
    public bool slowMotionEnemy;

    /// <summary>A zone muzzle fires on sight only when this is set.</summary>
    public bool ShootBullet;

    private RaycastHit hit;

    /// <inheritdoc />
    protected override void OnLevelStart() => linerenderer = Object.RequireComponent<LineRenderer>();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!SaveGirlEnemy.startRay) return;
        var from = Transform.Position;
        if (!Runtime.Physics.Raycast(from, Transform.Forward, out hit, Reach)) return;
        var tag = hit.Collider.Object.Tag;
        if (tag is Tags.PlayerBody or Tags.PlayerHead)
        {
            if (slowMotionEnemy)
            {
                if (!spawnBullet && ShootBullet) Fire();
            }
            else if (_SaveGirlPlayer.activateRay)
            {
                if (!spawnBullet) Fire();
                Runtime.Log.Info("player head");
            }
        }
        else
        {
            spawnBullet = false;
        }
        linerenderer.SetPosition(0, from);
        linerenderer.SetPosition(1, hit.Point);
    }

    /// <summary>Fires one bullet from the muzzle along its aim.</summary>
    public void SpawnBullet() => Runtime.Copy(bullet, Transform.Position, Transform.Rotation);

    private void Fire()
    {
        SpawnBullet();
        spawnBullet = true;
    }
}
