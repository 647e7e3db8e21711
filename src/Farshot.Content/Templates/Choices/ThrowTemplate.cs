using System.Numerics;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;

namespace Farshot.Content.Templates.Choices;

/// <summary>
/// The hero's throwing knife and its two throws: one rising in an arc to the target, one flat to the miss point. The
/// knife is tagged "arrow" so it turns along its path; the replay copy flies the same arc under a side view.
/// </summary>
public static class ThrowTemplate
{
    /// <summary>Metres per second of the replay copy: slower than the throw, so the flight reads.</summary>
    public const float ReplaySpeed = 9f;

    private static readonly Color Blade = Color.FromHex("#dfe6ee");
    private static readonly Color Grip = Color.FromHex("#5b3a22");
    private static readonly Color Guard = Color.FromHex("#c9a227");

    /// <summary>
    /// The knife in <paramref name="hand"/>; the throws leave from about <paramref name="releaseAt"/> towards
    /// <paramref name="target"/> (arcing <paramref name="arcHeight"/> high) or <paramref name="miss"/>.
    /// </summary>
    public static Throw Build(Scene scene, Transform hand, Vector3 releaseAt, Vector3 target, Vector3 miss, float arcHeight, SceneObject mainView)
    {
        var knife = Knife(hand.Object.AddChild("Throwing Knife", new Vector3(0, -0.32f, 0.05f)));
        knife.Tag = Tags.Arrow;
        knife.AddComponent(new BoxCollider { Size = new Vector3(0.08f, 0.04f, 0.5f) });
        knife.AddComponent(new Rigidbody { IsKinematic = true, Mass = 0.4f });

        var marks = scene.Create("Throw Marks");
        var start = marks.AddChild("Release Point", releaseAt).Transform;
        var aim = marks.AddChild("Throw Target", target).Transform;
        var astray = marks.AddChild("Miss Point", miss).Transform;

        var reach = Reach(scene, target);
        // Above and behind the release, looking down the arc: a portrait view keeps the whole flight and the target in frame.
        var replayView = scene.Create("Replay Camera");
        replayView.Transform.Position = releaseAt + new Vector3(0.8f, 2.2f, -4.5f);
        replayView.Transform.LookAt(Vector3.Lerp(releaseAt, target, 0.55f) + new Vector3(0, arcHeight * 0.3f, 0));
        replayView.AddComponent(new Camera { FieldOfView = 50, Depth = 3 });
        replayView.SetActive(false);

        var holder = scene.Create("Throw");
        var correct = holder.AddComponent(new TrajectoryScript
        {
            car = knife, startPoint = start, targetPosition = aim, failPos = astray, mainCam = mainView, ReplayCamera = replayView,
            correct = true, ReachEffect = reach, trajectoryMaxHeight = arcHeight, axis = TrajectoryScript.direction.y,
        });
        var replayKnife = ReplayKnife(scene, correct, releaseAt, target, arcHeight);
        correct.dummyObject = replayKnife;
        var wrong = holder.AddComponent(new TrajectoryScript
        {
            car = knife, dummyObject = replayKnife, targetPosition = aim, failPos = astray, mainCam = mainView, ReplayCamera = replayView,
            ReachEffect = reach, axis = TrajectoryScript.direction.y,
        });
        return new Throw(correct, wrong, knife, replayKnife, replayView, reach);
    }

    // A flattened blade along +Z with its guard and grip, so the point leads when the knife looks along its path.
    private static SceneObject Knife(SceneObject knife)
    {
        Shapes.Make("Blade", PrimitiveMesh.Cube, Blade, new Vector3(0, 0, 0.12f), new Vector3(0.07f, 0.015f, 0.3f), knife);
        Shapes.Make("Point", PrimitiveMesh.Cone, Blade, new Vector3(0, 0, 0.3f), new Vector3(0.07f, 0.06f, 0.015f), knife, new Vector3(90, 0, 0));
        Shapes.Make("Guard", PrimitiveMesh.Cube, Guard, new Vector3(0, 0, -0.04f), new Vector3(0.14f, 0.03f, 0.03f), knife);
        Shapes.Make("Grip", PrimitiveMesh.Cylinder, Grip, new Vector3(0, 0, -0.13f), new Vector3(0.04f, 0.16f, 0.04f), knife, new Vector3(90, 0, 0));
        return knife;
    }

    // The copy flies the arc the throw samples, traced once here through the same curve.
    private static SceneObject ReplayKnife(Scene scene, TrajectoryScript arc, Vector3 from, Vector3 to, float height)
    {
        var route = scene.Create("Replay Arc").AddComponent(new SplinePath());
        var points = new Vector3[TrajectoryScript.PointCount];
        for (var k = 0; k < points.Length; k++) points[k] = arc.SampleParabola(from, to, height, k / (float)(points.Length - 1));
        route.SetPoints(points);
        var copy = Knife(scene.Create("Replay Knife"));
        // Larger than the knife itself, so the flight reads from the replay's distance.
        copy.Transform.LocalScale = new Vector3(1.8f);
        copy.AddComponent(new PathFollower { Path = route, Speed = ReplaySpeed, EndMode = PathEndMode.Stop });
        copy.SetActive(false);
        return copy;
    }

    private static SceneObject Reach(Scene scene, Vector3 at)
    {
        var reach = scene.Create("Knife Hit");
        reach.Transform.Position = at;
        reach.AddComponent(new ParticleSystem
        {
            BurstCount = 30, StartSpeed = 4f, SpeedSpread = 2f, Gravity = 8f, Lifetime = 0.6f, StartSize = 0.14f, EndSize = 0.03f, Spread = 180,
            StartColor = Color.FromHex("#fff6c9"), EndColor = Color.FromHex("#ff9a2a").WithAlpha(0), PlayWhenActive = true,
        });
        var blood = reach.AddChild("Blood");
        blood.AddComponent(new ParticleSystem
        {
            BurstCount = 24, StartSpeed = 2.4f, SpeedSpread = 1.4f, Gravity = 9f, Lifetime = 0.8f, StartSize = 0.08f, EndSize = 0.02f, Spread = 180,
            StartColor = Color.FromHex("#c0001a"), EndColor = Color.FromHex("#6b0010").WithAlpha(0.2f), PlayWhenActive = true,
        });
        reach.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new BodyHit()), PlayWhenActive = true });
        reach.SetActive(false);
        return reach;
    }
}
