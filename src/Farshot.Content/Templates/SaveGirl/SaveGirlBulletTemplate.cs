using System.Numerics;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.SaveGirl;

namespace Farshot.Content.Templates.SaveGirl;

/// <summary>A save-the-girl bullet: a glowing tracer on a trigger sphere with continuous collision.</summary>
public static class SaveGirlBulletTemplate
{
    /// <summary>Diameter of the tracer.</summary>
    public const float Size = 0.09f;

    /// <summary>Makes the template named <paramref name="name"/>; its copies are named after it with "(Clone)".</summary>
    public static SceneObject Build(string name, float speed, Color glow, Blood hitEffect)
    {
        var bullet = new SceneObject(name);
        bullet.Transform.LocalScale = new Vector3(Size);
        bullet.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = new Material(name, glow) { Lit = false } });
        bullet.AddComponent(new Rigidbody { UseGravity = false, ContinuousCollision = true, Mass = 0.05f });
        bullet.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        bullet.AddComponent(new SaveGirlBullet { speed = speed, bloodParticle = hitEffect.Root });
        return bullet;
    }
}
