using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Animation;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Duel;

namespace Farshot.Content.Templates.Characters;

/// <summary>
/// The humanoid rig: eleven parts, each with a rigid body, a collider, a joint to its parent and a tag, dressed in
/// rounded shapes. Each part's origin is its joint (neck, shoulder, elbow, hip, knee); the character faces +Z.
/// </summary>
public static class CharacterTemplate
{
    /// <summary>The state a character rests in between moves.</summary>
    public const string RestState = "Idle";

    /// <summary>Seconds from a shot until the muzzle burst is at its brightest.</summary>
    public const float BurstPeak = 0.02f;

    /// <summary>Seconds from a shot until the muzzle burst has gone.</summary>
    public const float BurstLength = 0.07f;

    /// <summary>The animation names a duellist's controller answers to, each a trigger of the same name.</summary>
    public static readonly string[] TriggeredClips =
    [
        PlayerAnimations.Pistol, PlayerAnimations.TurnAndShoot, PlayerAnimations.HeadHit, EnemyAnimations.Crawl, PlayerAnimations.RifleIdle,
        PlayerAnimations.FirePose, PlayerAnimations.Roll, PlayerAnimations.JumpToFreehang, PlayerAnimations.Running2, PlayerAnimations.Throw,
        PlayerAnimations.Shooting, PlayerAnimations.Sit,
    ];

    /// <summary>Builds a character at the origin with its gun in the right hand, answering to the duel's clips.</summary>
    public static Character Build(CharacterLook look) => Build(look, DuelStates);

    /// <summary>Builds a character whose controller gets its states from <paramref name="states"/>; the first added is where it starts.</summary>
    public static Character Build(CharacterLook look, Action<AnimationController> states) => Build(look, states, bodies: true);

    /// <summary>
    /// Builds a character whose controller gets its states from <paramref name="states"/>. Without
    /// <paramref name="bodies"/> its parts carry no bodies, colliders or joints: a character that never falls and is
    /// hit through a collider of its own, whose animated parts would only cost the physics a body each to move.
    /// </summary>
    public static Character Build(CharacterLook look, Action<AnimationController> states, bool bodies)
    {
        var root = new SceneObject(look.Name);
        SceneObject Part(SceneObject parent, string name, Vector3 at, string tag, float mass, Collider collider, Joint? joint) =>
            bodies ? BodyPart(parent, name, at, tag, mass, collider, joint) : parent.AddChild(name, at);

        var hips = Part(root, "Hips", new Vector3(0, 0.95f, 0), look.BodyTag, 3f, new BoxCollider { Size = new Vector3(0.32f, 0.2f, 0.2f) }, null);
        var torso = Part(hips, "Torso", new Vector3(0, 0.1f, 0), look.BodyTag, 4f,
            new CapsuleCollider { Radius = 0.17f, Height = 0.64f, Center = new Vector3(0, 0.22f, 0) }, new ConeJoint { SwingLimit = 25, TwistLimit = 15 });
        var head = Part(torso, "Head", new Vector3(0, 0.5f, 0), look.HeadTag, 1.5f,
            new SphereCollider { Radius = 0.15f, Center = new Vector3(0, 0.22f, 0) }, new ConeJoint { SwingLimit = 35, TwistLimit = 30 });

        var arms = new SceneObject[4];
        for (var side = 0; side < 2; side++)
        {
            var x = side == 0 ? -0.24f : 0.24f;
            var upper = Part(torso, side == 0 ? "UpperArm.L" : "UpperArm.R", new Vector3(x, 0.45f, 0), look.BodyTag, 1f,
                new CapsuleCollider { Radius = 0.06f, Height = 0.32f, Center = new Vector3(0, -0.15f, 0) }, new ConeJoint { SwingLimit = 80, TwistLimit = 40 });
            var lower = Part(upper, side == 0 ? "LowerArm.L" : "LowerArm.R", new Vector3(0, -0.3f, 0), look.BodyTag, 0.8f,
                new CapsuleCollider { Radius = 0.05f, Height = 0.3f, Center = new Vector3(0, -0.14f, 0) },
                new HingeJoint { Axis = Vector3.UnitX, MinAngle = -140, MaxAngle = 0 });
            arms[side * 2] = upper;
            arms[side * 2 + 1] = lower;
        }
        var legs = new SceneObject[4];
        for (var side = 0; side < 2; side++)
        {
            var x = side == 0 ? -0.1f : 0.1f;
            var upper = Part(hips, side == 0 ? "UpperLeg.L" : "UpperLeg.R", new Vector3(x, -0.08f, 0), look.BodyTag, 2f,
                new CapsuleCollider { Radius = 0.08f, Height = 0.45f, Center = new Vector3(0, -0.21f, 0) }, new ConeJoint { SwingLimit = 60, TwistLimit = 20 });
            var lower = Part(upper, side == 0 ? "LowerLeg.L" : "LowerLeg.R", new Vector3(0, -0.43f, 0), look.BodyTag, 1.5f,
                new CapsuleCollider { Radius = 0.07f, Height = 0.44f, Center = new Vector3(0, -0.2f, 0) },
                new HingeJoint { Axis = Vector3.UnitX, MinAngle = 0, MaxAngle = 140 });
            legs[side * 2] = upper;
            legs[side * 2 + 1] = lower;
        }

        // The head goes first and the torso second: head shots aim at element 0, body shots at element 1.
        var ragdoll = bodies ? new[] { head, torso, hips }.Concat(arms).Concat(legs).Select(p => p.RequireComponent<Rigidbody>()).ToList() : [];
        Dress(look, hips, torso, head, arms, legs);
        var (gun, muzzle, flash) = Gun(arms[3]);

        var rig = root.AddComponent(new HumanoidRig
        {
            Hips = hips.Transform,
            Torso = torso.Transform,
            Head = head.Transform,
            UpperArmLeft = arms[0].Transform,
            LowerArmLeft = arms[1].Transform,
            UpperArmRight = arms[2].Transform,
            LowerArmRight = arms[3].Transform,
            UpperLegLeft = legs[0].Transform,
            LowerLegLeft = legs[1].Transform,
            UpperLegRight = legs[2].Transform,
            LowerLegRight = legs[3].Transform,
        });
        var animator = root.AddComponent(new AnimationController { InverseKinematicsPass = true });
        states(animator);
        return new Character(root, rig, animator, ragdoll, gun, muzzle, flash);
    }

    internal static void DuelStates(AnimationController animator)
    {
        animator.AddState(RestState, ClipLibrary.Get(RestState));
        foreach (var clip in TriggeredClips)
        {
            animator.AddState(clip, ClipLibrary.Get(clip));
            animator.AddTransition(null, clip, clip);
        }
        animator.AddExitTransition(PlayerAnimations.HeadHit, RestState);
        animator.AddExitTransition(PlayerAnimations.Roll, RestState);
        animator.AddTransition(null, PlayerAnimations.Throw, PlayerAnimations.Trougth);
        animator.AddExitTransition(PlayerAnimations.Throw, RestState);
    }

    private static SceneObject BodyPart(SceneObject parent, string name, Vector3 at, string tag, float mass, Collider collider, Joint? joint)
    {
        var part = parent.AddChild(name, at);
        part.Tag = tag;
        part.AddComponent(new Rigidbody { IsKinematic = true, Mass = mass });
        collider.IsTrigger = true;
        part.AddComponent(collider);
        if (joint is not null && parent.GetComponent<Rigidbody>() is { } parentBody)
        {
            joint.ConnectedBody = parentBody;
            part.AddComponent(joint);
        }
        return part;
    }

    /// <summary>
    /// Adds looks only: the shapes are children of the parts and move with them, while hits and
    /// ragdoll motion use the colliders from `Part`.
    /// </summary>
    private static void Dress(CharacterLook look, SceneObject hips, SceneObject torso, SceneObject head, SceneObject[] arms, SceneObject[] legs)
    {
        Shapes.Box("Belt", look.Trousers, Vector3.Zero, new Vector3(0.34f, 0.22f, 0.22f), hips);
        Shapes.Make("Shirt", PrimitiveMesh.Capsule, look.Shirt, new Vector3(0, 0.27f, 0), new Vector3(0.38f, 0.27f, 0.26f), torso, shadow: true);
        Shapes.Make("Neck", PrimitiveMesh.Cylinder, Palette.Skin, new Vector3(0, 0.04f, 0), new Vector3(0.1f, 0.1f, 0.1f), head);
        var face = Shapes.Make("Face", PrimitiveMesh.Sphere, Palette.Skin, new Vector3(0, 0.22f, 0), new Vector3(0.28f, 0.31f, 0.28f), head);
        // The eyes hang from the scaled face, not the head, so their numbers are fractions of the
        // face's size: 0.44 * 0.28 puts them about 0.12 ahead of its centre.
        Shapes.Make("Eye.L", PrimitiveMesh.Sphere, Color.FromHex("#1b1b1b"), new Vector3(-0.16f, 0.1f, 0.44f), new Vector3(0.12f, 0.14f, 0.08f), face);
        Shapes.Make("Eye.R", PrimitiveMesh.Sphere, Color.FromHex("#1b1b1b"), new Vector3(0.16f, 0.1f, 0.44f), new Vector3(0.12f, 0.14f, 0.08f), face);
        Shapes.Make("Headwear", PrimitiveMesh.Sphere, look.Headwear, new Vector3(0, 0.3f, -0.01f), new Vector3(0.3f, 0.18f, 0.3f), head);
        Shapes.Box("Brim", look.Headwear, new Vector3(0, 0.3f, 0.13f), new Vector3(0.22f, 0.03f, 0.14f), head);
        // Stepping by two visits the upper slot of each side, with the lower one at `i + 1`: 0 and
        // 1 on the left, 2 and 3 on the right.
        for (var i = 0; i < 4; i += 2)
        {
            Shapes.Make("Sleeve", PrimitiveMesh.Capsule, look.Shirt, new Vector3(0, -0.15f, 0), new Vector3(0.13f, 0.17f, 0.13f), arms[i]);
            Shapes.Make("Forearm", PrimitiveMesh.Capsule, Palette.Skin, new Vector3(0, -0.14f, 0), new Vector3(0.1f, 0.16f, 0.1f), arms[i + 1]);
            Shapes.Make("Hand", PrimitiveMesh.Sphere, Palette.Skin, new Vector3(0, -0.31f, 0), new Vector3(0.1f, 0.1f, 0.1f), arms[i + 1]);
            Shapes.Make("Thigh", PrimitiveMesh.Capsule, look.Trousers, new Vector3(0, -0.21f, 0), new Vector3(0.17f, 0.24f, 0.17f), legs[i]);
            Shapes.Make("Shin", PrimitiveMesh.Capsule, look.Trousers, new Vector3(0, -0.2f, 0), new Vector3(0.14f, 0.23f, 0.14f), legs[i + 1]);
            Shapes.Box("Shoe", Palette.Shoes, new Vector3(0, -0.44f, 0.05f), new Vector3(0.12f, 0.08f, 0.24f), legs[i + 1]);
        }
    }

    private static (SceneObject Gun, SceneObject Muzzle, SceneObject Flash) Gun(SceneObject rightForearm)
    {
        // The forearm hangs along -Y, so the barrel runs along -Y and points ahead when the arm is raised to aim.
        var gun = rightForearm.AddChild("Gun", new Vector3(0, -0.33f, 0.03f));
        Shapes.Box("Slide", Palette.Gunmetal, new Vector3(0, -0.06f, 0), new Vector3(0.05f, 0.2f, 0.07f), gun);
        Shapes.Box("Grip", Palette.Gunmetal, new Vector3(0, 0.01f, -0.05f), new Vector3(0.045f, 0.06f, 0.1f), gun);
        // The slide ends at -0.06 - 0.1 = -0.16, so the muzzle lies 0.02 beyond it and the flash
        // starts clear of the metal.
        var muzzle = gun.AddChild("Muzzle", new Vector3(0, -0.18f, 0));
        var flash = muzzle.AddChild("Muzzle Flash");
        // A quarter turn about X points the flash's forward axis along -Y, down the barrel, which
        // is where the sparks fly.
        flash.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        // Stays off until a shot. Switching it on starts the star, the sparks and the sound
        // together, because each has `PlayWhenActive` set.
        flash.SetActive(false);
        MuzzleBurst(flash);
        flash.AddComponent(new ParticleSystem
        {
            BurstCount = 7, StartSpeed = 6f, SpeedSpread = 2f, Lifetime = 0.12f, StartSize = 0.035f, EndSize = 0.005f,
            StartColor = Color.FromHex("#fffbe0"), EndColor = Color.FromHex("#ff8a00").WithAlpha(0), Gravity = 0, Spread = 30, PlayWhenActive = true,
        });
        flash.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new Gunshot()), PlayWhenActive = true, Volume = 0.8f });
        return (gun, muzzle, flash);
    }

    // The flash object stays on for a second, but what shows is a white-hot star that swells and is gone within a
    // few frames, as a shot reads; the sparks fly on a moment longer.
    private static void MuzzleBurst(SceneObject flash)
    {
        var burst = flash.AddChild("Burst");
        Shapes.Unlit(Shapes.Make("Core", PrimitiveMesh.Sphere, Color.FromHex("#fffbe6"), Vector3.Zero, new Vector3(0.08f, 0.13f, 0.08f), burst));
        // Each spike is a bar through the centre, so four of them at 0, 45, 90 and 135 degrees
        // make eight points.
        for (var spike = 0; spike < 4; spike++)
            Shapes.Unlit(Shapes.Box("Spike", Color.FromHex("#ffe37a"), Vector3.Zero, new Vector3(0.26f, 0.02f, 0.02f), burst, new Vector3(0, spike * 45f, 0)));
        // The scale runs from 0.7 up to 1.2 at 0.02 s and down to nothing at 0.07 s, passing 0.6
        // at 0.045 s. Ending at zero hides the star while its object is still active, and the key
        // at time 0 restores its size for the next shot.
        var clip = new KeyframeClip(WrapMode.Once);
        clip.AddTrack(burst.Transform, TrackProperty.LocalScale, Interpolation.Linear)
            .AddKey(0, new Vector3(0.7f))
            .AddKey(BurstPeak, new Vector3(1.2f))
            .AddKey(BurstLength, Vector3.Zero);
        burst.AddComponent(new SimpleAnimation { Clip = clip, PlayWhenActive = true });
    }
}
