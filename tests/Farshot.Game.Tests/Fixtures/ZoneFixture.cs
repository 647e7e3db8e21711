using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Sniper;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>
/// A duel scene with one slow-motion zone 4 m deep across the hero's route at z 6 to 10, an enemy beside it, and
/// two colliders tagged "Player" that the test carries along the route.
/// </summary>
public static class ZoneFixture
{
    /// <summary>Where the zone starts and ends along the route.</summary>
    public const float ZoneStart = 6f, ZoneEnd = 10f;

    /// <summary>A build-list entry holding the zone.</summary>
    public static SceneDefinition Level(string name, Action<ZoneScene> built) => new(name, ctx => built(Build(ctx.Scene)));

    private static ZoneScene Build(Scene scene)
    {
        var duel = DuelFixture.Build(scene, TestLevel.Duel);
        var hero = duel.Hero;
        var targets = new[] { scene.Create("Look Target 1").Transform, scene.Create("Look Target 2").Transform };
        targets[1].Position = new Vector3(3, 1.5f, 8);
        hero.lookTarget = targets;
        hero.nextTarget = 1;
        var muzzle = hero.playerBulletSpawner.Object;
        muzzle.AddComponent(new LineRenderer { Enabled = false });
        var runner = hero.Object.AddComponent(new RecordingRunner());

        var enemy = scene.Create("Zone Enemy");
        var zoneEnemy = enemy.AddComponent(new RecordingZoneEnemy());
        var enemyMuzzle = enemy.AddComponent(new RecordingMuzzle());

        var running = hero.Object.AddChild("Pistol");
        var inZone = hero.Object.AddChild("Rifle");
        inZone.SetActive(false);

        var zone = scene.Create("Slow Motion Zone");
        zone.Transform.Position = new Vector3(0, 1, (ZoneStart + ZoneEnd) / 2);
        zone.AddComponent(new BoxCollider { Size = new Vector3(4, 2, ZoneEnd - ZoneStart), IsTrigger = true });
        var trigger = zone.AddComponent(new SlowMotionTrigger
        {
            enemy = enemy,
            bulletSpawner = muzzle,
            gun1 = running,
            gun2 = inZone,
            saveGirlEnemyBulletSpawn = enemyMuzzle,
        });

        var feet = new[] { Carried(scene, "Hero Feet", 0), Carried(scene, "Hero Shoulders", 1.2f) };
        return new ZoneScene(duel, trigger, zoneEnemy, enemyMuzzle, runner, feet);
    }

    private static SceneObject Carried(Scene scene, string name, float height)
    {
        var part = scene.Create(name);
        part.Tag = "Player";
        part.Transform.Position = new Vector3(0, 0.5f + height, 0);
        part.AddComponent(new Rigidbody { IsKinematic = true });
        part.AddComponent(new SphereCollider { Radius = 0.3f });
        return part;
    }
}
