using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;
using Farshot.Game.SaveGirl;
using Farshot.Game.Sniper;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>
/// A bare save-the-girl route, hand-made so that each case meets only the parts it names: the hero runs a straight
/// route along -Z with a stop every <see cref="StopSpacing"/> m, each stop's group standing
/// <see cref="GroupDistance"/> m further on, facing the hero, with its muzzle aimed at the hero's chest at the stop.
/// The bodies are two fixed parts each, so the hero stands exposed wherever it is; only the rules decide who fires.
/// </summary>
public static class SaveGirlFixture
{
    /// <summary>Metres between stops along the route.</summary>
    public const float StopSpacing = 10f;

    /// <summary>Metres from a stop to its group.</summary>
    public const float GroupDistance = 8f;

    /// <summary>Height of a body part above the feet, and of the muzzles.</summary>
    public const float ChestHeight = 1.2f;

    /// <summary>Height of a head part above the feet.</summary>
    public const float HeadHeight = 1.7f;

    /// <summary>The run's speed in metres per second.</summary>
    public const float RunSpeed = 8f;

    /// <summary>A build-list entry holding the route.</summary>
    public static SceneDefinition Level(string name, Action<SaveGirlScene> built, SaveGirlSetup setup) =>
        new(name, ctx => built(Build(ctx.Scene, setup)));

    /// <summary>Where stop <paramref name="stop"/> (from 0) lies.</summary>
    public static Vector3 StopAt(int stop) => new(0, 0, -(stop + 1) * StopSpacing);

    private static SaveGirlScene Build(Scene scene, SaveGirlSetup setup)
    {
        var hud = Hud(scene);
        var stops = setup.GroupSizes.Length;
        var routeEnd = StopAt(stops) + new Vector3(0, 0, -StopSpacing);

        var hero = scene.Create("Hero");
        var model = hero.AddChild("Model");
        model.AddComponent(new AnimationController());
        var ragdoll = new List<Rigidbody>
        {
            Part(model, "Head", HeadHeight, "PlayerHead", new SphereCollider { Radius = 0.15f }),
            Part(model, "Body", ChestHeight, "PlayerBody", new CapsuleCollider { Radius = 0.25f, Height = 0.8f }),
        };
        var route = scene.Create("Hero Route").AddComponent(new SplinePath());
        route.SetPoints(Vector3.Zero, routeEnd);
        var follower = hero.AddComponent(new PathFollower { Path = route, Speed = RunSpeed, AutoFollow = false });
        hero.AddComponent(new AudioSource { Clip = new AudioClip("steps", new float[4410], 44100), Loop = true });
        // The muzzle and the marker ray sit in front of the chest, so they never start inside the hero.
        var muzzle = hero.AddChild("Muzzle", new Vector3(0, ChestHeight, 0.5f));
        var marker = muzzle.AddComponent(new saveGirlBulletSpawn());
        var aimView = hero.AddChild("Aim View", new Vector3(0, 1.6f, -0.6f));
        aimView.AddComponent(new Camera());
        aimView.SetActive(false);

        var cameraRoute = scene.Create("Camera Route").AddComponent(new SplinePath());
        cameraRoute.SetPoints(new Vector3(0, 3, 5), routeEnd + new Vector3(0, 3, 5));
        var rig = scene.Create("Camera Rig");
        var cameraFollower = rig.AddComponent(new PathFollower { Path = cameraRoute, Speed = RunSpeed, AutoFollow = false });
        rig.AddChild("Follow Camera").AddComponent(new Camera { IsMain = true, FieldOfView = 70 });

        var groups = scene.Create("Enemies");
        var enemies = new List<SaveGirlEnemy[]>();
        for (var stop = 0; stop < stops; stop++)
        {
            var group = groups.AddChild("Group " + stop);
            var members = new SaveGirlEnemy[setup.GroupSizes[stop]];
            for (var i = 0; i < members.Length; i++)
            {
                var feet = StopAt(stop) + new Vector3((i - (members.Length - 1) / 2f) * 1.5f, 0, -GroupDistance);
                members[i] = Enemy(group, $"Enemy {stop}.{i}", feet, StopAt(stop), hero.Transform);
            }
            enemies.Add(members);
        }

        var pivot = scene.Create("Stop Pivot");
        var targetRotation = pivot.AddChild("Target Rotation");
        var bridge = scene.Create("Bridge");
        bridge.Transform.LocalScale = new Vector3(3, 0.2f, 0);
        var explosive = scene.Create("Explosives");
        var markerSprite = scene.Create("Aim Marker");
        markerSprite.AddComponent(new SpriteRenderer());
        markerSprite.SetActive(false);
        var helicopter = scene.Create("Helicopter");
        helicopter.SetActive(false);
        var choices = ChoicePanel(hud.Object);

        var player = hero.AddComponent(new SaveGirlPlayer
        {
            clamp_X = new Vector3(-20, 20, 0),
            clamp_Y = new Vector3(130, 230, 0),
            ragdoll = ragdoll,
            camRig = rig,
            sniperTargetCamera = aimView,
            bullet = Bullet("saveGirlBullet", HeroBulletSpeed),
            spawnPosition = muzzle.Transform,
            targetrotation = targetRotation.Transform,
            bridge = bridge.Transform,
            enemies = groups,
            explosive = explosive,
            helicaptor = helicopter,
            taptoJumpButton = choices.Object.AddChild("Tap To Jump"),
            OptionsUI = choices,
            cameraFollower = cameraFollower,
            target = markerSprite,
            numberOfkillsInStages = setup.KillTargets,
        });
        marker._SaveGirlPlayer = player;
        marker.target = markerSprite;
        for (var stop = 0; stop < stops; stop++) follower.AddTrigger(StopSpacing * (stop + 1), player.StopPlayer, 180);
        foreach (var member in enemies.SelectMany(g => g)) member.Object.Transform.GetChild(2).Object.RequireComponent<saveGirlEnemyBulletSpawn>()._SaveGirlPlayer = player;

        return new SaveGirlScene(player, hud, enemies, follower);
    }

    private static saveGirlUiManager Hud(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent(new Canvas());
        var complete = canvas.AddChild("Level Complete");
        complete.SetActive(false);
        var fail = canvas.AddChild("Level Failed");
        fail.SetActive(false);
        var hold = canvas.AddChild("Hold To Shoot");
        hold.SetActive(false);
        var tap = canvas.AddChild("Tap To Run");
        var number = canvas.AddChild("Level Number").AddComponent(new Text());
        return canvas.AddComponent(new saveGirlUiManager
        {
            levelCompletePanel = complete,
            levelfailPanel = fail,
            holdtoshoot = hold,
            taptorun = tap,
            levenumber = number,
            failMessage = fail.AddChild("Message").AddComponent(new Text()),
        });
    }

    private static OptionsUI ChoicePanel(SceneObject canvas)
    {
        var background = canvas.AddChild("Options Bg", new Vector3(540, OptionsUI.HiddenY, 0));
        return canvas.AddChild("Options").AddComponent(new OptionsUI { optionsBg = background });
    }

    private static SaveGirlEnemy Enemy(SceneObject group, string name, Vector3 feet, Vector3 stop, Transform hero)
    {
        var root = group.AddChild(name, feet);
        root.Transform.EulerAngles = Vector3.Zero;
        root.AddComponent(new AnimationController());
        var head = Part(root, "Head", HeadHeight, "EnemyHead", new SphereCollider { Radius = 0.15f });
        var body = Part(root, "Body", ChestHeight, "EnemyBody", new CapsuleCollider { Radius = 0.25f, Height = 0.8f });
        head.Object.AddComponent(new SniperEnemyBodyParts());
        body.Object.AddComponent(new SniperEnemyBodyParts());
        var enemy = root.AddComponent(new SaveGirlEnemy { ragdoll = [head, body], lookTarget = hero, lookWeight = 1, headWeight = 1 });
        var from = feet + new Vector3(0, ChestHeight, 0.6f);
        var muzzle = root.AddChild("Muzzle");
        muzzle.Transform.Position = from;
        muzzle.Transform.Rotation = Angles.LookRotation(stop + new Vector3(0, ChestHeight, 0) - from, WorldAxes.Up);
        muzzle.AddComponent(new LineRenderer { PositionCount = 2 });
        muzzle.AddComponent(new saveGirlEnemyBulletSpawn { SaveGirlEnemy = enemy, bullet = Bullet("enemyBullet", EnemyBulletSpeed) });
        return enemy;
    }

    /// <summary>The hero's bullet flies at 20 m/s.</summary>
    public const float HeroBulletSpeed = 240f;

    /// <summary>The enemies' bullets fly at 2 m/s, so a case can watch the hero aim for seconds before one lands.</summary>
    public const float EnemyBulletSpeed = 24f;

    /// <summary>A bullet template: a trigger sphere with the save-the-girl behaviour at <paramref name="speed"/>.</summary>
    public static SceneObject Bullet(string name, float speed)
    {
        var bullet = new SceneObject(name);
        bullet.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere });
        bullet.AddComponent(new Rigidbody { UseGravity = false, ContinuousCollision = true, Mass = 0.05f });
        bullet.AddComponent(new SphereCollider { Radius = 0.05f, IsTrigger = true });
        var blood = new SceneObject("Blood");
        blood.AddComponent(new ParticleSystem { BurstCount = 8 });
        bullet.AddComponent(new SaveGirlBullet { speed = speed, bloodParticle = blood });
        return bullet;
    }

    private static Rigidbody Part(SceneObject root, string name, float height, string tag, Collider collider)
    {
        var part = root.AddChild(name, new Vector3(0, height, 0));
        part.Tag = tag;
        var body = part.AddComponent(new Rigidbody { IsKinematic = true });
        collider.IsTrigger = true;
        part.AddComponent(collider);
        return body;
    }
}
