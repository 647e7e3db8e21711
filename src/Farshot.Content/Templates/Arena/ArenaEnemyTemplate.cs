using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Content.Templates.Characters;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Navigation;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Arena;
using Farshot.Game.Common;

namespace Farshot.Content.Templates.Arena;

/// <summary>
/// An arena enemy. Its origin is at chest height, so the hands that aim at it aim at its chest; the model hangs
/// below it. Children: the model, its shadow, and the burst that outlives it.
/// </summary>
public static class ArenaEnemyTemplate
{
    /// <summary>Height of the enemy's origin above the floor.</summary>
    public const float ChestHeight = 1.2f;

    /// <summary>
    /// Head and body carry the same tag, unlike CharacterLook.Enemy, so tags alone cannot tell a
    /// head hit from a body hit.
    /// </summary>
    private static readonly CharacterLook Grunt = new("Enemy", Palette.EnemyShirt, Palette.EnemyTrousers, Palette.EnemyBandana, Tags.EnemyBody, Tags.EnemyBody);
    private static readonly CharacterLook Brute = new("Big Enemy", Color.FromHex("#8e44ad"), Palette.EnemyTrousers, Palette.EnemyBandana, Tags.EnemyBody, Tags.EnemyBody);
    private static readonly CharacterLook Chief = new("Boss", Color.FromHex("#2d3436"), Color.FromHex("#b71540"), Color.FromHex("#f6b93b"), Tags.EnemyBody, Tags.EnemyBody);

    /// <summary>Builds an enemy of <paramref name="kind"/> standing at <paramref name="floor"/>, chasing <paramref name="player"/>.</summary>
    public static ArenaEnemy Build(ArenaEnemyKind kind, Vector3 floor, Transform player)
    {
        var look = kind switch { ArenaEnemyKind.Big => Brute, ArenaEnemyKind.Boss => Chief, _ => Grunt };
        var size = kind switch { ArenaEnemyKind.Big => 1.5f, ArenaEnemyKind.Boss => 2.2f, _ => 1f };
        var root = new SceneObject(look.Name);
        root.Tag = Tags.Enemy;
        root.Layer = JoystickPlayerExample.EnemyLayer;
        root.Transform.Position = floor + new Vector3(0, ChestHeight, 0);
        root.Transform.EulerAngles = new Vector3(0, 180, 0);
        root.Transform.LocalScale = new Vector3(size);

        // The enemy is hit and blasted through its own capsule and never falls, so its parts need no bodies.
        var model = CharacterTemplate.Build(look, CharacterTemplate.DuelStates, bodies: false);
        model.Root.Transform.SetParent(root.Transform, keepWorldPose: false);
        model.Root.Transform.LocalPosition = new Vector3(0, -ChestHeight, 0);
        var animator = model.Animator;
        animator.AddState(ArenaFighterTemplate.RunState, ClipLibrary.Get(ArenaFighterTemplate.RunState));
        animator.AddBoolTransition(null, ArenaFighterTemplate.RunState, "run", true);
        animator.AddBoolTransition(ArenaFighterTemplate.RunState, CharacterTemplate.RestState, "run", false);

        Shapes.Unlit(Shapes.Make("Blob Shadow", PrimitiveMesh.Cylinder, new Color(0, 0, 0, 0.28f), new Vector3(0, 0.02f - ChestHeight, 0), new Vector3(1.1f, 0.01f, 1.1f), root));
        var burst = root.AddChild("Death Burst");
        burst.AddComponent(new ParticleSystem
        {
            BurstCount = 40, StartSpeed = 5f, SpeedSpread = 2f, Lifetime = 0.7f, StartSize = 0.22f, EndSize = 0.04f,
            StartColor = Color.FromHex("#ff4757"), EndColor = Color.FromHex("#2f3542").WithAlpha(0), Gravity = 6, Spread = 180, PlayWhenActive = true,
        });
        burst.SetActive(false);

        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        root.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 1.9f, Center = new Vector3(0, 0.95f - ChestHeight, 0) });
        root.AddComponent(new NavigationAgent { Speed = 0, Acceleration = 30 });
        var script = root.AddComponent(new enemyScript
        {
            player = player,
            enemyAnim = animator,
            isBig = kind == ArenaEnemyKind.Big,
            isBoss = kind == ArenaEnemyKind.Boss,
            Mesh = ArenaFighterTemplate.Shirt(model.Root),
        });
        return new ArenaEnemy(root, script);
    }
}
