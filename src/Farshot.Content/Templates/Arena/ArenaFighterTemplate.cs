using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Content.Templates.Characters;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Farshot.Game.Arena;
using Farshot.Game.Common;
using Farshot.Game.Shell;

namespace Farshot.Content.Templates.Arena;

/// <summary>
/// An arena fighter: a body moved by its velocity, a trigger zone that collects enemies, and the humanoid model as
/// child 0 with a pistol in each hand. The player's fighter glows while held and bursts on a blast; a teammate's
/// waits kinematic until it joins.
/// </summary>
public static class ArenaFighterTemplate
{
    /// <summary>How near an enemy must come to become a target.</summary>
    public const float ZoneRadius = 15f;

    /// <summary>The clip the controller's "run" switches to.</summary>
    public const string RunState = "Run";

    /// <summary>The state the "dead" trigger enters.</summary>
    public const string DeadState = "Dead";

    // The fall of a dead fighter is the body-hit recoil held at its end.
    private const string DeadClip = "HeadHit";

    /// <summary>Builds a fighter at the origin, facing +Z.</summary>
    public static ArenaFighter Build(CharacterLook look, Joystick stick, bool teamMate)
    {
        var root = new SceneObject(look.Name);
        if (!teamMate) root.Tag = Tags.Player;
        var body = root.AddComponent(new Rigidbody
        {
            UseGravity = false,
            IsKinematic = teamMate,
            Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY,
        });
        var model = CharacterTemplate.Build(look);
        model.Root.Transform.SetParent(root.Transform, keepWorldPose: false);
        if (!teamMate) root.AddComponent(new CapsuleCollider { Radius = 0.45f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        root.AddComponent(new SphereCollider { Radius = ZoneRadius, IsTrigger = true });
        // The shooter on the model takes the door and end contacts, so the model carries a body-sized zone of its own.
        model.Root.AddComponent(new SphereCollider { Radius = 0.5f, Center = new Vector3(0, 0.9f, 0), IsTrigger = true });

        var animator = model.Animator;
        animator.AddState(RunState, ClipLibrary.Get(RunState));
        animator.AddBoolTransition(null, RunState, "run", true);
        animator.AddBoolTransition(RunState, CharacterTemplate.RestState, "run", false);
        animator.AddState(DeadState, ClipLibrary.Get(DeadClip));
        animator.AddTransition(null, DeadState, "dead");
        // The run's first moment comes at every entry and at every cycle, so the sound is back within a stride of
        // anything that switched it off; only the player's run drives it.
        var runningSound = model.Root.AddComponent(new RunningVibration { isRunning = !teamMate });
        animator.AddEvent(RunState, 0f, runningSound.vibration);

        var (leftMuzzle, leftFlash) = LeftGun(model.Root);
        Shapes.Unlit(Shapes.Make("Blob Shadow", PrimitiveMesh.Cylinder, new Color(0, 0, 0, 0.28f), new Vector3(0, 0.02f, 0), new Vector3(1.1f, 0.01f, 1.1f), root));
        var lighting = Aura(root, teamMate ? Color.FromHex("#7bed9f") : Color.FromHex("#ffd166"));
        var blast = Burst(root);
        var controller = root.AddComponent(new JoystickPlayerExample
        {
            variableJoystick = stick,
            playerAnim = animator,
            rb = body,
            PowerUpBlast = blast,
            lighting = lighting,
            skins = Shirt(model.Root),
            isTeamMate = teamMate,
            Enabled = !teamMate,
        });
        return new ArenaFighter(root, model, controller, body, model.Muzzle.Transform, leftMuzzle, [model.MuzzleFlash, leftFlash]);
    }

    /// <summary>The body renderer whose look a joining teammate takes.</summary>
    public static MeshRenderer Shirt(SceneObject model) => Find(model, "Shirt").RequireComponent<MeshRenderer>();

    private static (Transform Muzzle, SceneObject Flash) LeftGun(SceneObject model)
    {
        var forearm = Find(model, "LowerArm.L");
        var gun = forearm.AddChild("Gun.L", new Vector3(0, -0.33f, 0.03f));
        Shapes.Box("Slide", Palette.Gunmetal, new Vector3(0, -0.06f, 0), new Vector3(0.05f, 0.2f, 0.07f), gun);
        Shapes.Box("Grip", Palette.Gunmetal, new Vector3(0, 0.01f, -0.05f), new Vector3(0.045f, 0.06f, 0.1f), gun);
        var muzzle = gun.AddChild("Muzzle", new Vector3(0, -0.18f, 0));
        var flash = muzzle.AddChild("Muzzle Flash");
        flash.SetActive(false);
        Shapes.Unlit(Shapes.Make("Glow", PrimitiveMesh.Sphere, Color.FromHex("#ffe066"), Vector3.Zero, new Vector3(0.14f, 0.22f, 0.14f), flash));
        flash.AddComponent(new ParticleSystem
        {
            BurstCount = 12, StartSpeed = 3.5f, SpeedSpread = 1.5f, Lifetime = 0.18f, StartSize = 0.06f, EndSize = 0.01f,
            StartColor = Color.FromHex("#fff3b0"), EndColor = Color.FromHex("#ff7b00").WithAlpha(0), Gravity = 0, Spread = 25, PlayWhenActive = true,
        });
        return (muzzle.Transform, flash);
    }

    private static SceneObject Aura(SceneObject root, Color glow)
    {
        var aura = root.AddChild("Lighting");
        Shapes.Unlit(Shapes.Make("Ring", PrimitiveMesh.Cylinder, glow.WithAlpha(0.35f), new Vector3(0, 0.04f, 0), new Vector3(1.6f, 0.01f, 1.6f), aura));
        Shapes.Unlit(Shapes.Make("Halo", PrimitiveMesh.Sphere, glow.WithAlpha(0.12f), new Vector3(0, 1f, 0), new Vector3(1.4f, 2.2f, 1.4f), aura));
        aura.SetActive(false);
        return aura;
    }

    private static SceneObject Burst(SceneObject root)
    {
        var burst = root.AddChild("Power Blast", new Vector3(0, 0.6f, 0));
        burst.AddComponent(new ParticleSystem
        {
            BurstCount = 60, StartSpeed = 9f, SpeedSpread = 3f, Lifetime = 0.5f, StartSize = 0.3f, EndSize = 0.05f,
            StartColor = Color.FromHex("#fff3b0"), EndColor = Color.FromHex("#ff6b00").WithAlpha(0), Gravity = 0, Spread = 180, PlayWhenActive = true,
        });
        burst.SetActive(false);
        return burst;
    }

    private static SceneObject Find(SceneObject root, string name)
    {
        foreach (var o in root.SelfAndDescendants())
            if (o.Name == name) return o;
        throw new InvalidOperationException($"The character \"{root.Name}\" has no part \"{name}\".");
    }
}
