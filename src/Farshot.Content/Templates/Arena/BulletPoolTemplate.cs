using System.Numerics;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Arena;

namespace Farshot.Content.Templates.Arena;

/// <summary>
/// The hand shooters' pooled bullets: glowing tracers with a trigger and a shot sound that plays on each launch.
/// All are made with the scene and only switched on and off in play.
/// </summary>
public static class BulletPoolTemplate
{
    /// <summary>Bullet pairs per shooter: at two a second, more than a flight's worth.</summary>
    public const int Pairs = 12;

    /// <summary>Builds both rows for a shooter whose kills leave <paramref name="player"/>'s targets.</summary>
    public static BulletPool Build(string owner, JoystickPlayerExample player)
    {
        return new BulletPool(Row(owner + " Bullets R", player), Row(owner + " Bullets L", player));
    }

    private static SceneObject Row(string name, JoystickPlayerExample player)
    {
        var row = new SceneObject(name);
        for (var i = 0; i < Pairs; i++)
        {
            var bullet = row.AddChild("Bullet");
            bullet.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false, ContinuousCollision = true });
            bullet.AddComponent(new SphereCollider { Radius = 0.25f, IsTrigger = true });
            bullet.AddComponent(new BulletPavo { player = player });
            bullet.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new Gunshot()), PlayWhenActive = true, Volume = 0.3f });
            Shapes.Unlit(Shapes.Make("Tracer", PrimitiveMesh.Capsule, Color.FromHex("#ffd166"), Vector3.Zero, new Vector3(0.16f, 0.16f, 0.7f), bullet, euler: new Vector3(90, 0, 0)));
            Shapes.Unlit(Shapes.Make("Glow", PrimitiveMesh.Sphere, Color.FromHex("#ff9f1c").WithAlpha(0.35f), Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f), bullet));
            bullet.SetActive(false);
        }
        return row;
    }
}
