using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Templates.Characters;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Sniper;

namespace Farshot.Content.Templates.Choices;

/// <summary>
/// An open army jeep parked at the start of its road: olive body, flat hood with a white star, a fold-down
/// windscreen, roll bar, seats, a spare wheel at the back and chunky tyres; its engine idles while it drives.
/// </summary>
public static class JeepTemplate
{
    /// <summary>The jeep's pace along its road, metres per second.</summary>
    public const float Speed = 9f;

    /// <summary>The passenger seat, under the jeep, where the hero is placed.</summary>
    public static readonly Vector3 Seat = new(0.45f, 0.62f, -0.35f);

    /// <summary>The back of the tub, where a passenger rides behind the seats.</summary>
    public static readonly Vector3 BackSeat = new(0f, 0.56f, -1.05f);

    /// <summary>The driver's seat, where the driver sits from the start.</summary>
    public static readonly Vector3 DriverSeat = new(-0.45f, 0.62f, -0.35f);

    private static readonly Color Olive = Color.FromHex("#5f6b3a");
    private static readonly Color DarkOlive = Color.FromHex("#48522b");
    private static readonly Color Tyre = Color.FromHex("#1f1f1f");
    private static readonly Color Hub = Color.FromHex("#8a8f94");
    private static readonly Color Seats = Color.FromHex("#3b2b20");
    private static readonly Color Glass = Color.FromHex("#bfe3f2");
    private static readonly Color Star = Color.FromHex("#f2f2f2");
    private static readonly Color Lamp = Color.FromHex("#fff3b0");

    /// <summary>
    /// A jeep on the road through <paramref name="road"/> (world points), stopping for the hero at
    /// <paramref name="stopAt"/> metres along it; its move turns <paramref name="scope"/>'s pivot to <paramref name="view"/>.
    /// </summary>
    public static Jeep Build(Scene scene, Vector3[] road, float stopAt, ScopeController scope, Vector3 view, Vector3 seatTurn)
    {
        var path = scene.Create("Jeep Road").AddComponent(new SplinePath());
        path.SetPoints(road);
        var root = scene.Create("Jeep");
        root.Transform.Position = road[0];
        root.Transform.LookAt(road[1]);
        Body(root);
        Driver(root);
        var follower = root.AddComponent(new PathFollower { Path = path, Speed = Speed, AutoFollow = false, EndMode = PathEndMode.Stop });
        root.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new JeepEngine()), Loop = true, Volume = 0.3f, PlayWhenActive = true });
        var driver = root.AddComponent(new Zeep { sc = scope, cameraRotation = view, playerPosition = Seat, playerRotation = seatTurn });
        follower.AddTrigger(stopAt, driver.Stop);
        return new Jeep(root, driver, path);
    }

    // A jeep comes with its driver, seated at the wheel all along.
    private static void Driver(SceneObject root)
    {
        var look = new CharacterLook("Jeep Driver", Color.FromHex("#556b2f"), Palette.HeroTrousers, Color.FromHex("#3b4a1e"), Tags.Untagged, Tags.Untagged);
        var driver = CharacterTemplate.Build(look, animator => animator.AddState(PlayerAnimations.Sit, ClipLibrary.Get(PlayerAnimations.Sit)));
        driver.Root.Transform.SetParent(root.Transform, keepWorldPose: false);
        driver.Root.Transform.LocalPosition = DriverSeat;
        driver.Gun.SetActive(false);
    }

    /// <summary>
    /// Lays out the fixed parts in the root's space. Many positions depend on each other, such as
    /// the star at 1.06 resting on the hood, whose top is 0.85 + 0.2 = 1.05, so moving one panel
    /// means moving what sits on it.
    /// </summary>
    private static void Body(SceneObject root)
    {
        Shapes.Make("Tub", PrimitiveMesh.Cube, Olive, new Vector3(0, 0.75f, -0.3f), new Vector3(1.6f, 0.55f, 2.4f), root, shadow: true);
        Shapes.Make("Hood", PrimitiveMesh.Cube, Olive, new Vector3(0, 0.85f, 1.35f), new Vector3(1.5f, 0.4f, 1.2f), root);
        Shapes.Make("Grille", PrimitiveMesh.Cube, DarkOlive, new Vector3(0, 0.75f, 1.96f), new Vector3(1.3f, 0.5f, 0.05f), root);
        Shapes.Unlit(Shapes.Make("Star", PrimitiveMesh.Cylinder, Star, new Vector3(0, 1.06f, 1.35f), new Vector3(0.45f, 0.01f, 0.45f), root));
        // The quarter turn about X makes the flat faces of the discs look forward.
        foreach (var x in new[] { -0.5f, 0.5f })
            Shapes.Unlit(Shapes.Make("Headlamp", PrimitiveMesh.Cylinder, Lamp, new Vector3(x, 0.85f, 1.99f), new Vector3(0.2f, 0.03f, 0.2f), root, new Vector3(90, 0, 0)));
        Shapes.Make("Bumper", PrimitiveMesh.Cube, DarkOlive, new Vector3(0, 0.45f, 2.05f), new Vector3(1.8f, 0.12f, 0.12f), root);
        Shapes.Make("Windscreen Frame", PrimitiveMesh.Cube, DarkOlive, new Vector3(0, 1.35f, 0.72f), new Vector3(1.5f, 0.6f, 0.05f), root, new Vector3(-12, 0, 0));
        // Tilted like its frame and set slightly ahead of it; at the same depth the solid frame
        // would cover the glass.
        Shapes.Make("Windscreen", PrimitiveMesh.Cube, Glass.WithAlpha(0.55f), new Vector3(0, 1.36f, 0.74f), new Vector3(1.36f, 0.48f, 0.02f), root, new Vector3(-12, 0, 0));
        Shapes.Make("Roll Bar", PrimitiveMesh.Cube, DarkOlive, new Vector3(0, 1.6f, -0.9f), new Vector3(1.55f, 0.08f, 0.08f), root);
        foreach (var x in new[] { -0.76f, 0.76f })
            Shapes.Make("Roll Bar Post", PrimitiveMesh.Cube, DarkOlive, new Vector3(x, 1.28f, -0.9f), new Vector3(0.08f, 0.66f, 0.08f), root);
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            Shapes.Make("Seat", PrimitiveMesh.Cube, Seats, new Vector3(x, 1.05f, -0.3f), new Vector3(0.55f, 0.12f, 0.5f), root);
            Shapes.Make("Seat Back", PrimitiveMesh.Cube, Seats, new Vector3(x, 1.3f, -0.55f), new Vector3(0.55f, 0.5f, 0.1f), root, new Vector3(-10, 0, 0));
        }
        Shapes.Make("Steering Wheel", PrimitiveMesh.Cylinder, Tyre, new Vector3(-0.45f, 1.3f, 0.3f), new Vector3(0.4f, 0.03f, 0.4f), root, new Vector3(-60, 0, 0));
        // Turned about X so its axle runs front to back and it lies flat against the tub's rear,
        // whereas the road wheels are turned about Z to put their axles across the jeep.
        Wheel(root, "Spare Wheel", new Vector3(0, 1f, -1.6f), new Vector3(90, 0, 0));
        foreach (var (x, z) in new[] { (-0.85f, 1.25f), (0.85f, 1.25f), (-0.85f, -1.05f), (0.85f, -1.05f) })
        {
            Shapes.Make("Fender", PrimitiveMesh.Cube, DarkOlive, new Vector3(x, 0.85f, z), new Vector3(0.34f, 0.08f, 0.9f), root);
            // A height of 0.42 is half the tyre's 0.84 width, so the wheels just touch the ground.
            Wheel(root, "Wheel", new Vector3(x, 0.42f, z), new Vector3(0, 0, 90));
        }
    }

    /// <summary>
    /// Makes a tyre and its hub; `turn` decides which way the axle points.
    /// </summary>
    private static void Wheel(SceneObject root, string name, Vector3 at, Vector3 turn)
    {
        var wheel = Shapes.Make(name, PrimitiveMesh.Cylinder, Tyre, at, new Vector3(0.84f, 0.3f, 0.84f), root, turn, shadow: true);
        // As a child of the scaled tyre, the hub is sized in fractions of it: 1.05 * 0.3 = 0.315
        // long, so it shows slightly past both sides of the tyre.
        Shapes.Make("Hub", PrimitiveMesh.Cylinder, Hub, Vector3.Zero, new Vector3(0.5f, 1.05f, 0.5f), wheel);
    }
}
