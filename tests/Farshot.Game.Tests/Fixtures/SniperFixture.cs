using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Shell;
using Farshot.Game.Sniper;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>
/// The duel of <see cref="DuelFixture"/> with a small hand-made sniper area beyond it, so each case meets the parts it
/// names: the vantage point 15 m ahead of the hero, the
/// aiming pivot at eye height above it (the main view is the scope camera, at the pivot when the hero is there),
/// enemies standing where the tuning says facing the hero, and a border wall 50 m out.
/// </summary>
public static class SniperFixture
{
    /// <summary>A drag speed at which one pixel of drag turns the aim one degree.</summary>
    public const float OneDegreePerPixel = 18f / 0.017453292f;

    /// <summary>Where the aiming pivot stands.</summary>
    public static readonly Vector3 Pivot = new(0, 1.6f, 15);

    /// <summary>The height of an enemy's body part above its feet.</summary>
    public const float BodyHeight = 1.1f;

    /// <summary>The height of an enemy's head part above its feet.</summary>
    public const float HeadHeight = 1.65f;

    /// <summary>The border wall's distance along +Z.</summary>
    public const float BorderZ = 50f;

    /// <summary>The scope's field of view when out.</summary>
    public const float DefaultFieldOfView = 60f;

    /// <summary>A build-list entry holding a duel and its sniper phase.</summary>
    public static SceneDefinition Level(string name, Action<SniperScene> built, SniperSetup tuning) =>
        new(name, ctx => built(Build(ctx.Scene, tuning)));

    /// <summary>Fills <paramref name="scene"/> with a duel and its sniper phase.</summary>
    public static SniperScene Build(Scene scene, SniperSetup tuning)
    {
        var duel = DuelFixture.Build(scene, TestLevel.Duel);
        duel.Manager.CurrentMode = tuning.Mode;
        var run = duel.Hero.animator;
        run.AddState("Run", ClipLibrary.Get("Run"));
        run.AddTransition(null, "Run", "Runnning");

        var pivot = scene.Create("Scope Pivot");
        pivot.Transform.Position = Pivot;
        var vantage = pivot.AddChild("Vantage Point", new Vector3(0, -Pivot.Y, 0));

        var canvas = duel.Hud.Object;
        var overlay = canvas.AddChild("Scope Overlay");
        overlay.SetActive(false);
        var hint = canvas.AddChild("Hold To Aim", new Vector3(400, 300, 0));
        hint.SetActive(false);

        var group = scene.Create("Sniper Enemies");
        var scopeHolder = scene.Create("Scope");
        var scope = scopeHolder.AddComponent(new ScopeController
        {
            scopeCamera = duel.Views.mainCamera,
            scopeImage = overlay,
            sniperBullet = BulletTemplate(),
            sniperEnemyParent = group.Transform,
            holdtoaimHelp = hint,
            speed = tuning.DragSpeed,
            clamp_X = new Vector3(-30, 30, 0),
            clamp_Y = new Vector3(-40, 40, 0),
            targetScope = pivot.Transform,
        });
        duel.Views.mainCamera.RequireComponent<Camera>().FieldOfView = DefaultFieldOfView;

        var enemies = new SniperEnemy[tuning.Enemies.Length];
        for (var i = 0; i < enemies.Length; i++) enemies[i] = Enemy(group, "Sniper Enemy " + i, tuning.Enemies[i], scope);
        if (tuning.Walker >= 0) Walk(scene, enemies[tuning.Walker]);

        var wall = scene.Create("Back Border");
        wall.Tag = "Border";
        wall.Transform.Position = new Vector3(0, 5, BorderZ);
        wall.AddComponent(new BoxCollider { Size = new Vector3(80, 30, 1), IsTrigger = true });
        wall.AddComponent(new Border { _scopeController = scope });

        var hero = duel.Hero.Object;
        hero.AddComponent(new AudioSource { Clip = new AudioClip("steps", new float[4410], 44100), Loop = true });
        var approach = hero.AddComponent(new MovetoTargetPosition
        {
            target = vantage.Transform,
            speed = 5f,
            currentPlayerState = MovetoTargetPosition.playerStates.isIdle,
        });
        if (tuning.AtVantage)
        {
            hero.Transform.Position = vantage.Transform.Position;
            var view = duel.Views.mainCamera.Transform;
            view.Position = Pivot;
            view.Rotation = Quaternion.Identity;
            view.SetParent(vantage.Transform);
            duel.Manager.isScope = true;
        }

        return new SniperScene(duel, scope, enemies, approach, Choices(canvas));
    }

    private static SceneObject BulletTemplate()
    {
        var bullet = new SceneObject("Sniper Bullet");
        bullet.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere });
        bullet.AddComponent(new Rigidbody { UseGravity = false, ContinuousCollision = true, Mass = 0.05f });
        bullet.AddComponent(new SphereCollider { Radius = 0.04f, IsTrigger = true });
        var blood = new SceneObject("Blood");
        blood.AddComponent(new ParticleSystem { BurstCount = 8 });
        bullet.AddComponent(new SniperBullet { speed = 720f, bloodParticle = blood });
        var view = bullet.AddChild("Bullet View", new Vector3(0.2f, 0.1f, -0.8f));
        view.AddComponent(new Camera { Depth = 2 });
        view.SetActive(false);
        return bullet;
    }

    private static SniperEnemy Enemy(SceneObject group, string name, Vector3 feet, ScopeController scope)
    {
        var root = group.AddChild(name, feet);
        root.Transform.EulerAngles = new Vector3(0, 180, 0);
        var animator = root.AddComponent(new AnimationController());
        animator.AddState("Idle", ClipLibrary.Get("Idle"));
        foreach (var trigger in new[] { "TurnAndShoot", "HeadHit", "Walk" })
        {
            animator.AddState(trigger, ClipLibrary.Get(trigger == "Walk" ? "Run" : trigger));
            animator.AddTransition(null, trigger, trigger);
        }
        var head = Part(root, "Head", HeadHeight, "EnemyHead", new SphereCollider { Radius = 0.15f });
        var body = Part(root, "Body", BodyHeight, "EnemyBody", new CapsuleCollider { Radius = 0.25f, Height = 0.8f });
        return root.AddComponent(new SniperEnemy { ragdoll = [head, body], _scopeController = scope });
    }

    private static void Walk(Scene scene, SniperEnemy enemy)
    {
        var feet = enemy.Transform.Position;
        var route = scene.Create("Walk Path").AddComponent(new SplinePath());
        route.SetPoints(feet, feet + new Vector3(0.3f, 0, 1.5f), feet + new Vector3(0, 0, 3));
        enemy.Object.AddComponent(new PathFollower { Path = route, Speed = WalkSpeed, EndMode = PathEndMode.Loop });
        enemy.isSplineFollowing = true;
    }

    /// <summary>The walking enemy's pace.</summary>
    public const float WalkSpeed = 1.5f;

    private static Rigidbody Part(SceneObject root, string name, float height, string tag, Collider collider)
    {
        var part = root.AddChild(name, new Vector3(0, height, 0));
        part.Tag = tag;
        var body = part.AddComponent(new Rigidbody { IsKinematic = true });
        collider.IsTrigger = true;
        part.AddComponent(collider);
        part.AddComponent(new SniperEnemyBodyParts());
        return body;
    }

    private static OptionsUI Choices(SceneObject canvas)
    {
        var background = canvas.AddChild("Options Bg", new Vector3(540, OptionsUI.HiddenY, 0));
        var groups = new List<SceneObject>();
        for (var i = 0; i < 2; i++)
        {
            var group = background.AddChild("Option Group " + i);
            group.SetActive(false);
            groups.Add(group);
        }
        return canvas.AddComponent(new OptionsUI { options = groups, optionsBg = background });
    }
}
