using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Common;

namespace Farshot.Game.SaveGirl;

/// <summary>
/// The aim marker: while the hero aims, a ray from the hero's aiming point places a marker where it meets the scene,
/// red on anything a shot would hit (an enemy, a barrel, the girl) and black elsewhere. The ray looks past the hero's
/// own parts, and the marker keeps one size on the screen (a share of the aim view's height) wherever it lands, over a
/// light rim that keeps it clear on the grey street.
/// </summary>
public sealed class saveGirlBulletSpawn : Behaviour
{
    /// <summary>How far the marker ray reaches.</summary>
    public const float Reach = 50f;

    /// <summary>The name of a hero's bullet in flight, which the marker looks through.</summary>
    public const string BulletInFlight = "saveGirlBullet(Clone)";

    /// <summary>How far the marker sits from the hit point towards the aim view, in world units.</summary>
    public const float MarkerOffset = 0.55f;

    /// <summary>The marker on a target.</summary>
    public static readonly Color OnTarget = new(1, 0, 0);

    /// <summary>The marker elsewhere.</summary>
    public static readonly Color OffTarget = Color.Black;

    /// <summary>The marker's height as a share of the aim view's.</summary>
    public const float ScreenShare = 0.075f;

    /// <summary>How many of the hero's own parts the ray may look past.</summary>
    public const int OwnPartsPassed = 4;

    /// <summary>How far past one of the hero's own parts the ray starts again.</summary>
    public const float OwnPartStep = 0.25f;

    /// <summary>The hero, whose aim mode switches the marker on.</summary>
    public SaveGirlPlayer _SaveGirlPlayer = null!;

    /// <summary>The marker, carrying a sprite renderer.</summary>
    public SceneObject target = null!;

    /// <summary>The light rim drawn under the marker, placed and sized with it.</summary>
    [Optional]
    public SpriteRenderer? rim;

    private RaycastHit hit;
    private SpriteRenderer marker = null!;
    private Camera view = null!;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        marker = target.RequireComponent<SpriteRenderer>();
        view = _SaveGirlPlayer.sniperTargetCamera.RequireComponent<Camera>();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_SaveGirlPlayer.activateRay)
        {
            if (CastPastHero())
            {
                target.SetActive(true);
                var touched = hit.Collider.Object;
                if (touched.Name != BulletInFlight)
                {
                    marker.Color = IsTarget(touched.Tag) ? OnTarget : OffTarget;
                    // Towards the view, so the marker stands in front of what it marks in whichever way the street runs.
                    target.Transform.Position = hit.Point - view.Transform.Forward * MarkerOffset;
                }
                Size();
            }
        }
        else
        {
            target.SetActive(false);
        }
        if (target.ActiveSelf && Runtime.Input.PointerWentUp) target.SetActive(false);
        if (rim is not null && rim.Object.ActiveSelf != target.ActiveSelf) rim.Object.SetActive(target.ActiveSelf);
    }

    // The ray starts at the hero's chest, where a leaning arm can be the first thing it meets.
    private bool CastPastHero()
    {
        var origin = Transform.Position;
        var reach = Reach;
        for (var passed = 0; passed <= OwnPartsPassed; passed++)
        {
            if (!Runtime.Physics.Raycast(origin, Transform.Forward, out hit, reach)) return false;
            if (!IsHero(hit.Collider.Object)) return true;
            // A ray that starts inside a part meets it at once, so it steps a limb's thickness past it.
            var step = hit.Distance + OwnPartStep;
            origin += Transform.Forward * step;
            reach -= step;
        }
        return false;
    }

    private bool IsHero(SceneObject part)
    {
        for (var t = part.Transform; t is not null; t = t.Parent)
            if (t == _SaveGirlPlayer.Transform) return true;
        return false;
    }

    // One size on the screen: a share of the view's height at the marker's distance.
    private void Size()
    {
        var at = target.Transform.Position;
        var distance = Vector3.Distance(view.Transform.Position, at);
        var side = 2f * distance * MathF.Tan(view.FieldOfView * MathF.PI / 360f) * ScreenShare;
        marker.Size = new Vector2(side, side);
        if (rim is null) return;
        rim.Transform.Position = at;
        rim.Size = marker.Size;
    }

    /// <summary>True for the tags a shot would act on.</summary>
    public static bool IsTarget(string tag) => tag is Tags.EnemyBody or Tags.EnemyHead or Tags.ExplosiveBarrel or Tags.Girl;
}
