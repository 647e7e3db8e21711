using System.Numerics;
using Farshot.Content.Templates.Characters;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.SaveGirl;
using Farshot.Game.Sniper;

namespace Farshot.Content.Templates.Sniper;

/// <summary>
/// An enemy beside the run, asleep until its zone wakes it: then it aims at the hero, its aim drawn as a red line,
/// and fires one bullet if the hero leaves the zone without shooting it.
/// </summary>
public static class ZoneEnemyTemplate
{
    /// <summary>The bullet's speed factor.</summary>
    public const float BulletSpeed = 240f;

    /// <summary>Height of the muzzle above the feet.</summary>
    public const float MuzzleHeight = 1.35f;

    /// <summary>Builds an enemy at <paramref name="feet"/> whose muzzle points at <paramref name="aim"/>, looking at <paramref name="lookTarget"/> once awake.</summary>
    public static ZoneEnemy Build(Scene scene, Vector3 feet, Vector3 aim, Transform lookTarget)
    {
        var character = CharacterTemplate.Build(CharacterLook.Guard);
        var root = character.Root.Transform;
        root.Position = feet;
        root.LookAt(new Vector3(aim.X, feet.Y, aim.Z));
        scene.Add(character.Root);
        foreach (var part in character.Ragdoll) part.Object.AddComponent(new SniperEnemyBodyParts());
        var enemy = character.Root.AddComponent(new SaveGirlEnemy
        {
            ragdoll = character.Ragdoll,
            lookTarget = lookTarget,
            lookWeight = 1f, bodyWeight = 0.4f, headWeight = 0.8f, eyesWeight = 1f, clampWeight = 0.6f,
        });

        // The muzzle stands clear of the enemy's own parts, so neither its aim ray nor its bullet meets them.
        var muzzle = scene.Create("Zone Enemy Muzzle").Transform;
        var toAim = Vector3.Normalize(aim - (feet + new Vector3(0, MuzzleHeight, 0)));
        muzzle.Position = feet + new Vector3(0, MuzzleHeight, 0) + toAim * 0.7f;
        muzzle.LookAt(aim);
        muzzle.SetParent(root);
        muzzle.Object.AddComponent(new LineRenderer { PositionCount = 2, Width = 0.025f, Color = Color.FromHex("#ff3b30").WithAlpha(0.8f) });
        var spawn = muzzle.Object.AddComponent(new saveGirlEnemyBulletSpawn { SaveGirlEnemy = enemy, bullet = Bullet(), slowMotionEnemy = true });
        return new ZoneEnemy(character, enemy, spawn);
    }

    private static SceneObject Bullet()
    {
        var bullet = new SceneObject("Zone Enemy Bullet");
        bullet.AddComponent(new Rigidbody { UseGravity = false, ContinuousCollision = true });
        bullet.AddComponent(new SphereCollider { Radius = 0.1f, IsTrigger = true });
        bullet.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = new Material("Zone Enemy Bullet", Color.FromHex("#ff7a45")) { Lit = false } });
        bullet.Transform.LocalScale = new Vector3(0.12f);
        bullet.AddComponent(new SaveGirlBullet { speed = BulletSpeed, bloodParticle = BloodTemplate.Build().Root });
        return bullet;
    }
}
