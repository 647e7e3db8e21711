using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Engine.Animation;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>
/// A bare duel: hero at the origin facing +Z, enemy 10 m ahead facing back, the three views, the hidden meter, the
/// HUD and the sound service. Head parts sit at the neck with their sphere above it, as the head-shot aim expects.
/// </summary>
public static class DuelFixture
{
    private const float Distance = 10f;

    /// <summary>The header's local height before it slides away.</summary>
    public const float HeaderY = 1700f;

    private static readonly string[] Triggers = ["Pistol", "TurnAndShoot", "HeadHit"];

    /// <summary>A build-list entry holding a duel; <paramref name="built"/> hears of each build.</summary>
    public static SceneDefinition Level(string name, Action<DuelScene>? built = null, DuelTuning? tuning = null) =>
        new(name, ctx =>
        {
            var duel = Build(ctx.Scene, tuning ?? new DuelTuning());
            built?.Invoke(duel);
        });

    /// <summary>Fills <paramref name="scene"/> with a duel.</summary>
    public static DuelScene Build(Scene scene, DuelTuning tuning)
    {
        var sound = SoundService(scene);

        var bullet = BulletTemplate();
        var hero = Character(scene, "Hero", 0f, 0f, "PlayerHead", "PlayerBody");
        var enemy = Character(scene, "Enemy", Distance, 180f, "EnemyHead", "EnemyBody");

        var main = View(scene, "Main View", isMain: true, active: true);
        var enemyTurn = View(scene, "Enemy Turn View", isMain: false, active: false);
        var helicopter = View(scene, "Helicopter View", isMain: false, active: false);

        var meter = Meter(scene);
        var managers = scene.Create("Game Manager");
        var manager = managers.AddComponent(new Gamemanager
        {
            powerBar3D = meter.Object,
            playerTotalHealth = tuning.PlayerHealth,
            enemyTotalHealth = tuning.EnemyHealth,
            CurrentMode = tuning.Mode,
        });
        var views = managers.AddComponent(new CameraHandler { mainCamera = main, enemeyTurncamera = enemyTurn, helicaptorviewCamera = helicopter });

        var heroSpawner = hero.Muzzle.AddComponent(new PlayerBulletSpawner { bullet = bullet, shooteffect = hero.Flash });
        var player = hero.Root.AddComponent(new Player
        {
            playerBulletSpawner = heroSpawner,
            ragdoll = hero.Ragdoll,
            animator = hero.Animator,
            myGun = hero.Muzzle,
            target = enemy.Ragdoll[1].Object,
        });
        var enemySpawner = enemy.Muzzle.AddComponent(new EnemyBulletSpawner { bullet = bullet, shooteffect = enemy.Flash });
        var foe = enemy.Root.AddComponent(new Enemy { ragdoll = enemy.Ragdoll, enemyBulletSpawner = enemySpawner, isnotCrawel = true });

        var hud = Hud(scene);
        var intro = scene.Create("Intro View").AddComponent(new DuplicateCamera());
        return new DuelScene(manager, hud, views, player, foe, meter, sound, intro);
    }

    private static FarshotSoundManager SoundService(Scene scene)
    {
        var holder = scene.Create("Sound Manager");
        var source = holder.AddComponent(new AudioSource());
        return holder.AddComponent(new FarshotSoundManager
        {
            audioManager = source,
            deathSound = Clip("death"),
            levelcomplete = Clip("level complete"),
            fail = Clip("fail"),
            heroentry = Clip("hero entry"),
            enemyentry = Clip("enemy entry"),
            buttonsound = Clip("button"),
        });
    }

    private static AudioClip Clip(string name) => new(name, new float[4410], 44100);

    private static SceneObject BulletTemplate()
    {
        var bullet = new SceneObject("Bullet");
        bullet.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere });
        bullet.AddComponent(new Rigidbody { UseGravity = false, ContinuousCollision = true, Mass = 0.05f });
        bullet.AddComponent(new SphereCollider { Radius = 0.03f, IsTrigger = true });
        bullet.AddComponent(new Bullet { speed = 240f, bloodParticle = new SceneObject("Blood") });
        var view = bullet.AddChild("Bullet View", new Vector3(0.2f, 0.1f, -0.8f));
        view.AddComponent(new Camera { Depth = 2 });
        view.SetActive(false);
        return bullet;
    }

    private static (SceneObject Root, AnimationController Animator, List<Rigidbody> Ragdoll, SceneObject Muzzle, SceneObject Flash) Character(
        Scene scene, string name, float z, float heading, string headTag, string bodyTag)
    {
        var root = scene.Create(name);
        root.Transform.Position = new Vector3(0, 0, z);
        root.Transform.EulerAngles = new Vector3(0, heading, 0);

        var hips = root.AddChild("Hips", new Vector3(0, 0.95f, 0));
        var torso = hips.AddChild("Torso", new Vector3(0, 0.1f, 0));
        var upperLeft = torso.AddChild("UpperArm.L", new Vector3(-0.24f, 0.45f, 0));
        var upperRight = torso.AddChild("UpperArm.R", new Vector3(0.24f, 0.45f, 0));
        var thighLeft = hips.AddChild("UpperLeg.L", new Vector3(-0.1f, -0.08f, 0));
        var thighRight = hips.AddChild("UpperLeg.R", new Vector3(0.1f, -0.08f, 0));
        root.AddComponent(new HumanoidRig
        {
            Hips = hips.Transform,
            Torso = torso.Transform,
            Head = torso.AddChild("Neck", new Vector3(0, 0.5f, 0)).Transform,
            UpperArmLeft = upperLeft.Transform,
            LowerArmLeft = upperLeft.AddChild("LowerArm.L", new Vector3(0, -0.3f, 0)).Transform,
            UpperArmRight = upperRight.Transform,
            LowerArmRight = upperRight.AddChild("LowerArm.R", new Vector3(0, -0.3f, 0)).Transform,
            UpperLegLeft = thighLeft.Transform,
            LowerLegLeft = thighLeft.AddChild("LowerLeg.L", new Vector3(0, -0.43f, 0)).Transform,
            UpperLegRight = thighRight.Transform,
            LowerLegRight = thighRight.AddChild("LowerLeg.R", new Vector3(0, -0.43f, 0)).Transform,
        });
        var animator = root.AddComponent(new AnimationController());
        animator.AddState("Idle", ClipLibrary.Get("Idle"));
        foreach (var trigger in Triggers)
        {
            animator.AddState(trigger, ClipLibrary.Get(trigger));
            animator.AddTransition(null, trigger, trigger);
        }

        // The hit parts stand apart from the animated bones, so a clip cannot move them out of a bullet's way.
        var head = Part(root, "Head", new Vector3(0, 1.5f, 0), headTag, new SphereCollider { Radius = 0.15f, Center = new Vector3(0, 0.25f, 0) });
        var body = Part(root, "Body", new Vector3(0, 1.0f, 0), bodyTag, new CapsuleCollider { Radius = 0.2f, Height = 0.7f });
        var muzzle = root.AddChild("Muzzle", new Vector3(0.3f, 1.4f, 0.6f));
        var flash = muzzle.AddChild("Muzzle Flash");
        flash.SetActive(false);
        return (root, animator, [head, body], muzzle, flash);
    }

    private static Rigidbody Part(SceneObject root, string name, Vector3 at, string tag, Collider collider)
    {
        var part = root.AddChild(name, at);
        part.Tag = tag;
        var body = part.AddComponent(new Rigidbody { IsKinematic = true });
        collider.IsTrigger = true;
        part.AddComponent(collider);
        return body;
    }

    private static SceneObject View(Scene scene, string name, bool isMain, bool active)
    {
        var view = scene.Create(name);
        view.AddComponent(new Camera { IsMain = isMain });
        view.SetActive(active);
        return view;
    }

    private static BarMeter Meter(Scene scene)
    {
        var root = scene.Create("Power Bar");
        var arrow = root.AddChild("Arrow", new Vector3(0, 0.1f, 0));
        var label = root.AddChild("Meter Label").AddComponent(new TextLabel());
        var clip = new KeyframeClip(WrapMode.PingPong);
        clip.AddTrack(arrow.Transform, TrackProperty.LocalPosition, Interpolation.Linear)
            .AddKey(0, new Vector3(-0.46f, 0.1f, 0))
            .AddKey(0.85f, new Vector3(0.46f, 0.1f, 0));
        var sweep = root.AddComponent(new SimpleAnimation { Clip = clip, PlayWhenActive = true });
        root.AddComponent(new AudioSource { Clip = Clip("meter running"), Loop = true, PlayWhenActive = true });
        var meter = root.AddComponent(new BarMeter { anim = sweep, barMetertext = label });
        root.SetActive(false);
        return meter;
    }

    private static UiManager Hud(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent(new Canvas());
        var header = canvas.AddChild("Header", new Vector3(0, HeaderY, 0));
        var grade = canvas.AddChild("Grade");
        grade.Transform.LocalScale = Vector3.Zero;
        var sprites = new List<Sprite>();
        for (var i = 0; i < 6; i++) sprites.Add(new Sprite("grade " + i, 1, 1, [Color.White]));
        return canvas.AddComponent(new UiManager
        {
            levelNumber = Label(canvas, "Level Number"),
            playerHealthText = Label(canvas, "Player Health"),
            enemyHealthText = Label(canvas, "Enemy Health"),
            numberOfenemies = Label(canvas, "Enemies Left"),
            playerSlider = canvas.AddChild("Player Bar").AddComponent(new Slider()),
            enemySlider = canvas.AddChild("Enemy Bar").AddComponent(new Slider()),
            levelCompletedPanel = Hidden(canvas, "Win Panel"),
            LevelfailedPanel = Hidden(canvas, "Fail Panel"),
            HELP = Hidden(canvas, "Help"),
            header = header,
            scope = canvas.AddChild("Scope").AddComponent(new Image()),
            awesomeSprites = sprites,
            awesomeImage = grade.AddComponent(new Image()),
            taptoshoot = canvas.AddChild("Tap To Shoot"),
            playerTextBox = canvas.AddChild("Player Bubble"),
            enemyTextBox = canvas.AddChild("Enemy Bubble"),
        });
    }

    private static Text Label(SceneObject canvas, string name) => canvas.AddChild(name).AddComponent(new Text());

    private static SceneObject Hidden(SceneObject canvas, string name)
    {
        var panel = canvas.AddChild(name);
        panel.SetActive(false);
        return panel;
    }
}
