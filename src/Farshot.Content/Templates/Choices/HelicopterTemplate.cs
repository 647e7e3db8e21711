using System.Numerics;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Animation;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using static Farshot.Content.Templates.Common.Shapes;

namespace Farshot.Content.Templates.Choices;

/// <summary>
/// A low-poly rescue helicopter facing +Z: a rounded cabin with a glass nose, a tail boom with its fin and a tail
/// rotor that always spins, skids, and a main rotor that the helicopter's behaviour spins.
/// </summary>
public static class HelicopterTemplate
{
    /// <summary>A passenger's feet when seated in the cabin's left door, legs out: hips on the door's sill.</summary>
    public static readonly Vector3 DoorSeat = new(-0.72f, -0.62f, 0.2f);

    /// <summary>A second passenger's feet, in the same door behind the first.</summary>
    public static readonly Vector3 DoorSeatBehind = new(-0.72f, -0.62f, -0.45f);

    /// <summary>A passenger's rotation in the left door, facing out of it, in degrees.</summary>
    public static readonly Vector3 DoorSeatTurn = new(0, -90, 0);

    private static readonly Color Paint = Color.FromHex("#e1b12c");
    private static readonly Color Trim = Color.FromHex("#2f3640");
    private static readonly Color Glass = Color.FromHex("#74b9ff");
    private static readonly Color Blade = Color.FromHex("#353b48");

    /// <summary>Makes the helicopter under <paramref name="parent"/>, its wreck and its bomb beside it.</summary>
    public static Helicopter Build(SceneObject parent)
    {
        var body = parent.AddChild("Helicaptor");
        // The tag sits on the object that also gets the collider, so a hit on the box can be
        // recognised by it.
        body.Tag = Tags.HelicaptorBody;
        Model(body, Paint, Glass);
        // The rotor is an object of its own, with its origin on the mast, so turning this one
        // transform spins the hub and blades together about their centre.
        var rotor = body.AddChild("Main Rotor", new Vector3(0, 1.55f, 0));
        Make("Hub", PrimitiveMesh.Cylinder, Trim, Vector3.Zero, new Vector3(0.35f, 0.25f, 0.35f), rotor);
        // Each blade is a 7.2 long bar through the hub, so four bars 45 degrees apart look like
        // eight blades.
        for (var i = 0; i < 4; i++)
            Box("Blade", Blade, Vector3.Zero, new Vector3(0.22f, 0.04f, 7.2f), rotor, euler: new Vector3(0, 45 * i, 0));
        TailRotor(body);
        body.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.8f, 6.5f), Center = new Vector3(0, 0.4f, -1f), IsTrigger = true });
        body.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new RotorLoop()), Loop = true });

        // Has the hull only: no rotors, collider or engine sound. Its smoke bursts when the wreck
        // is switched on.
        var wreck = parent.AddChild("Dummy Helicaptor");
        Model(wreck, Color.FromHex("#3d3d3d"), Color.FromHex("#1e272e"));
        wreck.AddComponent(new ParticleSystem
        {
            BurstCount = 60, StartSpeed = 2.5f, SpeedSpread = 1.5f, Lifetime = 2.2f, StartSize = 0.9f, EndSize = 2.4f,
            StartColor = Color.FromHex("#2d3436").WithAlpha(0.85f), EndColor = Color.FromHex("#636e72").WithAlpha(0), Gravity = -1.5f, Spread = 40,
            PlayWhenActive = true,
        });
        wreck.SetActive(false);

        // The bomb hangs just below the cabin's origin and reuses the barrel's script. It gets a
        // blast and a wreck template built for it here, not the ones other barrels are given.
        var bomb = parent.AddChild("Bomb", new Vector3(0, -0.6f, 0.5f));
        Make("Shell", PrimitiveMesh.Sphere, Trim, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.8f), bomb);
        // The duel's enemy may stand in the bomb's reach; he carries no sniper back-links, so the bomb ragdolls by body parts.
        bomb.AddComponent(new ExplosiveBarrelScript
        {
            explosionPrefab = BlastTemplate.Build().Root, destroyedBarrelPrefab = BarrelWreckTemplate.Build().Root,
            nearRbName = ExplosiveBarrelScript.OptionEnemies,
        });
        bomb.SetActive(false);
        return new Helicopter(body, rotor.Transform, wreck, bomb);
    }

    private static void Model(SceneObject root, Color paint, Color glass)
    {
        Make("Cabin", PrimitiveMesh.Sphere, paint, new Vector3(0, 0.45f, 0.3f), new Vector3(1.8f, 1.7f, 3.0f), root, shadow: true);
        Make("Nose", PrimitiveMesh.Sphere, glass, new Vector3(0, 0.6f, 1.25f), new Vector3(1.35f, 1.1f, 1.3f), root);
        Make("Engine", PrimitiveMesh.Cube, Trim, new Vector3(0, 1.25f, -0.2f), new Vector3(0.9f, 0.45f, 1.5f), root);
        // The boom runs from inside the cabin's back to under the fin, so no gap shows between them from any side.
        Make("Boom", PrimitiveMesh.Cylinder, paint, new Vector3(0, 0.75f, -2.4f), new Vector3(0.38f, 3.0f, 0.38f), root, euler: new Vector3(90, 0, 0));
        Make("Fin", PrimitiveMesh.Cube, paint, new Vector3(0, 1.2f, -4.05f), new Vector3(0.12f, 1.0f, 0.6f), root, euler: new Vector3(-20, 0, 0));
        Make("Stripe", PrimitiveMesh.Cube, Trim, new Vector3(0, 0.45f, -0.4f), new Vector3(1.82f, 0.18f, 1.2f), root);
        foreach (var side in (ReadOnlySpan<float>)[-0.75f, 0.75f])
        {
            Make("Skid", PrimitiveMesh.Cylinder, Trim, new Vector3(side, -0.55f, 0.3f), new Vector3(0.1f, 1.5f, 0.1f), root, euler: new Vector3(90, 0, 0));
            Make("Strut", PrimitiveMesh.Cube, Trim, new Vector3(side * 0.85f, -0.25f, 0.9f), new Vector3(0.08f, 0.6f, 0.08f), root);
            Make("Strut", PrimitiveMesh.Cube, Trim, new Vector3(side * 0.85f, -0.25f, -0.3f), new Vector3(0.08f, 0.6f, 0.08f), root);
        }
    }

    // The tail rotor needs no behaviour: a looping clip turns it for as long as the helicopter exists.
    private static void TailRotor(SceneObject body)
    {
        var tail = body.AddChild("Tail Rotor", new Vector3(0.12f, 1.3f, -4.15f));
        Box("Blade", Blade, Vector3.Zero, new Vector3(0.04f, 1.3f, 0.14f), tail);
        Box("Blade", Blade, Vector3.Zero, new Vector3(0.04f, 0.14f, 1.3f), tail);
        var clip = new KeyframeClip(WrapMode.Loop);
        clip.AddTrack(tail.Transform, TrackProperty.LocalRotation, Interpolation.Linear)
            .AddKey(0, Vector3.Zero)
            .AddKey(0.12f, new Vector3(360, 0, 0));
        tail.AddComponent(new SimpleAnimation { Clip = clip, PlayWhenActive = true });
    }
}
