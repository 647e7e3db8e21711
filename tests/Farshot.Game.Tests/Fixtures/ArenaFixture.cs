/*
 * Builds a small playable arena in code, so that game tests can run the real behaviours without a
 * full level. Level wraps Build in a scene definition, and Build creates the objects in dependency
 * order: sound and floor, then joystick and player, then the bullet pools and shooter that refer
 * to the player, and last the HUD that refers to the enemy groups. The handles come back in an
 * ArenaScene, which the caller's callbacks receive while the scene is still being built.
 */
using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Content.Templates.Characters;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Farshot.Game.Arena;
using Farshot.Game.Common;
using Farshot.Game.Shell;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>
/// A bare arena on open floor: the character at the origin facing +Z with a trigger zone of <see cref="ZoneRadius"/>,
/// hand pools, the joystick over the whole screen, the HUD with four empty groups, the music holder and the sound service.
/// </summary>
public static class ArenaFixture
{
    /// <summary>
    /// Radius of the trigger sphere round the player; a test places enemies inside or outside it by
    /// this number.
    /// </summary>
    public const float ZoneRadius = 8f;
    /// <summary>
    /// Bullets in each hand's pool, so the two pools hold twice this many.
    /// </summary>
    public const int PoolSize = 10;

    /// <summary>A build-list entry named <paramref name="name"/>; <paramref name="build"/> adds enemies, doors and the rest.</summary>
    public static SceneDefinition Level(string name, Action<ArenaScene>? build = null, Action<ArenaScene>? built = null) =>
        new(name, ctx =>
        {
            // Runs on every load of the scene, so handles kept from an earlier load point at the
            // old objects. The build callback runs before built, which therefore sees the arena
            // with the additions in place.
            var arena = Build(ctx.Scene);
            build?.Invoke(arena);
            built?.Invoke(arena);
        });

    /// <summary>
    /// Silent samples, a tenth of a second long for one channel. The name is what tells one clip
    /// from another in a test.
    /// </summary>
    public static AudioClip Clip(string name) => new(name, new float[4410], 44100);

    private static ArenaScene Build(Scene scene)
    {
        var sound = SoundService(scene);
        var floor = scene.Create("Floor");
        // The box is 1 high and centred at -0.5, so its top face lies at y = 0, level with the
        // player's feet.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(400, 1, 400) });
        var music = scene.Create("Music");
        // Disabled, so PlayWhenActive does not start the music as the scene opens; it waits until
        // something enables the source.
        var musicSource = music.AddComponent(new AudioSource { Clip = Clip("arena music"), Loop = true, PlayWhenActive = true, Enabled = false });
        var holder = music.AddComponent(new AudioManager { audioClip = musicSource });

        var managers = scene.Create("Game Manager");
        managers.AddComponent(new AudioSource { Clip = Clip("running"), Loop = true, PlayWhenActive = true });

        var hudRoot = scene.Create("Canvas");
        hudRoot.AddComponent(new Canvas());
        // The middle of a 1080 × 1920 screen. With the stick's size taken from the canvas, a press
        // anywhere on the screen lands on it.
        var stickArea = hudRoot.AddChild("Joystick", new Vector3(540, 960, 0));
        var stick = stickArea.AddComponent(new Joystick { Size = new Vector2(Canvas.Width, Canvas.Height) });

        var player = scene.Create("Player");
        player.Tag = Tags.Player;
        // With no gravity, no turning by physics and a frozen height, collisions and velocity can
        // only slide the body across the floor.
        var body = player.AddComponent(new Rigidbody { UseGravity = false, Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY });
        // Centred at half its height, so the capsule stands from y = 0 to 1.8 with the feet at the
        // object's origin.
        player.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        // A trigger, so it reports what enters the zone without pushing it. The solid body is the
        // capsule alone.
        player.AddComponent(new SphereCollider { Radius = ZoneRadius, IsTrigger = true });
        var model = player.AddChild("Model");
        var anim = Rig(model);
        // A second, much smaller trigger at mid-body, on the model and not on the player's root,
        // so that a hit on the body can be told from an entry into the zone.
        model.AddComponent(new SphereCollider { Radius = 0.5f, Center = new Vector3(0, 0.9f, 0), IsTrigger = true });
        var skin = model.AddComponent(new MeshRenderer { Material = new Material("Hero", new Color(1f, 0.6f, 0.1f)) });
        var circle = player.AddChild("Power Circle");
        var controller = player.AddComponent(new JoystickPlayerExample
        {
            variableJoystick = stick,
            playerAnim = anim,
            rb = body,
            PowerUpBlast = Hidden(player, "Power Blast"),
            lighting = Hidden(player, "Lighting"),
            skins = skin,
        });
        // Added only now because it needs the circle, which is a child of the player. The
        // manager's object itself was made earlier.
        var game = managers.AddComponent(new GameManager { powerUpCircle = circle.Transform });

        // Each bullet keeps a reference to the player's controller, so the pools can only be
        // filled once that exists.
        var rightPool = Pool(scene, "Right Pool", controller);
        var leftPool = Pool(scene, "Left Pool", controller);
        // Held in a variable because both the shooter and the returned handles need the same
        // object.
        var flash = Hidden(model, "Muzzle Flash");
        var shooter = model.AddComponent(new IkController
        {
            playerAnim = anim,
            playerScript = controller,
            rHand = model.AddChild("Right Muzzle", new Vector3(0.3f, 1.3f, 0.5f)).Transform,
            lHand = model.AddChild("Left Muzzle", new Vector3(-0.3f, 1.3f, 0.5f)).Transform,
            bulletParent = rightPool,
            bulletParent1 = leftPool,
            muzzleflash = [flash],
        });

        var enemies = scene.Create("Enemies");
        // The number of groups comes from the HUD's own constant, so the fixture stays in step if
        // that changes. The groups start empty; a test adds its enemies under them.
        for (var i = 0; i < canvasmanager.CountedGroups; i++) enemies.AddChild("Group " + i);
        // The win, fail and boss panels start hidden, while the level panel and the hand start
        // active, so a test can see each of them change.
        var hud = hudRoot.AddComponent(new canvasmanager
        {
            levelWinPanel = Hidden(hudRoot, "Win Panel"),
            levelFailPanel = Hidden(hudRoot, "Fail Panel"),
            BossPanel = Hidden(hudRoot, "Boss Panel"),
            levelNoPanel = hudRoot.AddChild("Level Panel"),
            levelNoText = Label(hudRoot, "Level Text"),
            Filler = hudRoot.AddChild("Progress").AddComponent(new Image { FillMethod = FillMethod.Horizontal }),
            BossFiller = hudRoot.AddChild("Boss Health").AddComponent(new Image { FillMethod = FillMethod.Horizontal }),
            value = Label(hudRoot, "Diagnostic"),
            numberOfkillsText = Label(hudRoot, "Enemies Left"),
            tutorialHand = hudRoot.AddChild("Hand"),
            enemyparent = enemies.Transform,
            levenumber = Label(hudRoot, "Level Number"),
            privacyPolicyPage = "https://arena.example.com/privacy",
        });

        return new ArenaScene
        {
            Scene = scene, Game = game, Hud = hud, Music = holder, Sound = sound, Player = controller, Shooter = shooter,
            Stick = stick, RightPool = rightPool, LeftPool = leftPool, Flash = flash,
        };
    }

    private static AnimationController Rig(SceneObject model)
    {
        // Builds the humanoid skeleton under the model before the controller is added, with the
        // content's own proportions, so the clips move bones sized like the real character's.
        HumanoidRigBuilder.Build(model, CharacterTemplate.Proportions);
        var anim = model.AddComponent(new AnimationController { InverseKinematicsPass = true });
        anim.AddState("Idle", ClipLibrary.Get("Idle"));
        anim.AddState("Run", ClipLibrary.Get("Run"));
        // The two transitions mirror each other on one flag: "run" set to true leads from Idle to
        // Run, and false leads back.
        anim.AddBoolTransition("Idle", "Run", "run", true);
        anim.AddBoolTransition("Run", "Idle", "run", false);
        return anim;
    }

    private static Transform Pool(Scene scene, string name, JoystickPlayerExample player)
    {
        var pool = scene.Create(name);
        for (var i = 0; i < PoolSize; i++)
        {
            var bullet = pool.AddChild("Bullet " + i);
            // Kinematic and free of gravity, so physics forces never bend a bullet's path.
            // Continuous collision keeps a fast one from passing through a thin target between two
            // steps.
            bullet.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false, ContinuousCollision = true });
            bullet.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
            bullet.AddComponent(new BulletPavo { player = player });
            // Switched off once its components are in place, so the pool starts with every bullet
            // idle.
            bullet.SetActive(false);
        }
        return pool.Transform;
    }

    private static FarshotSoundManager SoundService(Scene scene)
    {
        var holder = scene.Create("Sound Manager");
        var source = holder.AddComponent(new AudioSource());
        // Each role has its own clip name, so a recorded sound shows which event played it. The
        // one source on the same object serves as the service's player.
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

    private static Text Label(SceneObject canvas, string name) => canvas.AddChild(name).AddComponent(new Text());

    private static SceneObject Hidden(SceneObject parent, string name)
    {
        var panel = parent.AddChild(name);
        // The object stays in the tree while inactive, so references to it are valid from the
        // start and showing it takes only SetActive(true).
        panel.SetActive(false);
        return panel;
    }
}
