using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Common;

namespace Farshot.Game.SaveGirl;

/// <summary>
/// The aim marker: while the hero aims, a ray from the hero's aiming point places a marker where it meets the scene,
/// red on anything a shot would hit (an enemy, a barrel, the girl) and black elsewhere.
/// </summary>
public sealed class saveGirlBulletSpawn : Behaviour
{
    /// <summary>How far the marker ray reaches.</summary>
    public const float Reach = 50f;

    /// <summary>The name of a hero's bullet in flight, which the marker looks through.</summary>
    public const string BulletInFlight = "saveGirlBullet(Clone)";

    /// <summary>How far the marker sits from the hit point along -z, in world units.</summary>
    public static readonly Vector3 MarkerOffset = new(0, 0, 0.55f);

    /// <summary>The marker on a target.</summary>
    public static readonly Color OnTarget = new(1, 0, 0);

    /// <summary>The marker elsewhere.</summary>
    public static readonly Color OffTarget = Color.Black;

    /// <summary>The hero, whose aim mode switches the marker on.</summary>
    public SaveGirlPlayer _SaveGirlPlayer = null!;

    /// <summary>The marker, carrying a sprite renderer.</summary>
    public SceneObject target = null!;

    private RaycastHit hit;
    private SpriteRenderer marker = null!;

    /// <inheritdoc />
    protected override void OnLevelStart() => marker = target.RequireComponent<SpriteRenderer>();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_SaveGirlPlayer.activateRay)
        {
            if (Runtime.Physics.Raycast(Transform.Position, Transform.Forward, out hit, Reach))
            {
                target.SetActive(true);
                var touched = hit.Collider.Object;
                if (touched.Name != BulletInFlight)
                {
                    marker.Color = IsTarget(touched.Tag) ? OnTarget : OffTarget;
                    target.Transform.Position = hit.Point - MarkerOffset;
                }
            }
        }
        else
        {
            target.SetActive(false);
        }
        if (target.ActiveSelf && Runtime.Input.PointerWentUp) target.SetActive(false);
    }

    /// <summary>True for the tags a shot would act on.</summary>
    public static bool IsTarget(string tag) => tag is Tags.EnemyBody or Tags.EnemyHead or Tags.ExplosiveBarrel or Tags.Girl;
}
