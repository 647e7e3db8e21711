using System.Numerics;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Duel;

namespace Farshot.Content.Templates.Duel;

/// <summary>The duel bullet: a fast trigger with continuous collision, and its follow view as the first child.</summary>
public static class DuelBulletTemplate
{
    /// <summary>Speed factor: about 50 m/s over a duel's distance at 60 frames a second.</summary>
    public const float Speed = 240f;

    /// <summary>Diameter of the bullet's glowing tracer.</summary>
    public const float Size = 0.07f;

    /// <summary>Makes the template (named "Bullet", so its copies are "Bullet(Clone)").</summary>
    public static DuelBullet Build(Blood hitEffect)
    {
        var bullet = new SceneObject("Bullet");
        bullet.Transform.LocalScale = new Vector3(Size);
        var glow = new Material("Bullet", Color.FromHex("#ffd34d")) { Lit = false };
        bullet.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = glow });
        bullet.AddComponent(new Rigidbody { UseGravity = false, ContinuousCollision = true, Mass = 0.05f });
        bullet.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        bullet.AddComponent(new Bullet { speed = Speed, bloodParticle = hitEffect.Root });

        // The view rides just above and beside the bullet, looking down the line of flight: the target stays near
        // the middle of the narrow portrait view all the way, and the muzzle and the shooter's arm, behind and to
        // the side, stay out of it from the first frame. The tracer is scaled down, so the view undoes that scale.
        var view = bullet.AddChild("Bullet View", new Vector3(0.22f, 0.14f, -0.28f) / Size);
        view.Transform.LocalScale = new Vector3(1f / Size);
        view.Transform.LocalEulerAngles = new Vector3(3, -3, 0);
        view.AddComponent(new Camera { FieldOfView = 55, Depth = 2, NearClip = 0.05f });
        // Only head shots switch the view on, so the fly-by sound marks the slow-motion flight.
        view.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new Whoosh()), PlayWhenActive = true });
        view.SetActive(false);
        return new DuelBullet(bullet);
    }
}
