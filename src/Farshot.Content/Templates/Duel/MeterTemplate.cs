using System.Numerics;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Animation;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Game.Duel;

namespace Farshot.Content.Templates.Duel;

/// <summary>
/// The shot meter: a bar in the world in front of the main view, banded by grade from a gold centre line through
/// green out to red edges, with an arrow that sweeps across it. The arrow is the first child, as the meter reads it.
/// </summary>
public static class MeterTemplate
{
    /// <summary>How far the arrow sweeps either side of the centre; inside the outermost band.</summary>
    public const float SweepHalfWidth = 0.46f;

    // Keys a pass: enough that the straight lines between them follow the sweep's curve to a hair.
    private const int SweepKeys = 48;

    // Best to worst: gold at the centre, green beside it, through yellow and orange to red at the ends.
    private static readonly Color[] BandColors =
    [
        Color.FromHex("#ffd700"), Color.FromHex("#22c55e"), Color.FromHex("#9ad83a"),
        Color.FromHex("#f2c230"), Color.FromHex("#f08a24"), Color.FromHex("#e23b30"),
    ];

    /// <summary>
    /// Builds the meter, hidden, placed <paramref name="distance"/> metres ahead of <paramref name="view"/> and below its
    /// centre, its arrow sweeping as <paramref name="sweep"/> says.
    /// </summary>
    public static Meter Build(Transform view, MeterSweep sweep, float distance = 2.6f)
    {
        sweep.Checked();
        var root = new SceneObject("Power Bar");
        root.Transform.Position = view.Position + view.Forward * distance - view.Up * 0.78f;
        root.Transform.Rotation = view.Rotation;
        root.Transform.LocalScale = new Vector3(1.5f);

        var arrow = Shapes.Unlit(Shapes.Make("Arrow", PrimitiveMesh.Cone, Color.White, new Vector3(0, 0.1f, -0.02f), new Vector3(0.05f, 0.07f, 0.05f), root, new Vector3(180, 0, 0)));
        Shapes.Unlit(Shapes.Box("Needle", Color.White, new Vector3(0, 0.06f, 0), new Vector3(0.12f, 1.8f, 0.2f), arrow));

        Shapes.Unlit(Shapes.Box("Frame", Color.FromHex("#1d2330"), Vector3.Zero, new Vector3(1.0f, 0.09f, 0.02f), root));
        var edges = MeterGrade.Edges;
        var palette = root.AddComponent(new MeterPalette { usual = BandColors });
        for (var grade = edges.Count - 1; grade >= 0; grade--)
        {
            var inner = grade == 0 ? 0f : edges[grade - 1];
            var width = edges[grade] - inner;
            foreach (var side in grade == 0 ? [0f] : new[] { -1f, 1f })
            {
                var x = side * (inner + width / 2f);
                var band = Shapes.Unlit(Shapes.Box($"Band {grade}", BandColors[grade], new Vector3(x, 0, -0.012f), new Vector3(grade == 0 ? 2f * width : width, 0.07f, 0.005f), root));
                palette.bands.Add((band.GetComponent<MeshRenderer>()!, grade));
            }
        }

        var labelObject = root.AddChild("Meter Label", new Vector3(0, 0.17f, 0));
        var label = labelObject.AddComponent(new TextLabel { Text = "", Size = 0.09f, Color = Color.White });

        var clip = new KeyframeClip(WrapMode.PingPong);
        var track = clip.AddTrack(arrow.Transform, TrackProperty.LocalPosition, Interpolation.Linear);
        for (var key = 0; key <= SweepKeys; key++)
        {
            var u = 2f * key / SweepKeys - 1f;
            track.AddKey(sweep.PassTime * key / SweepKeys, new Vector3(SweepHalfWidth * sweep.At(u), 0.1f, -0.02f));
        }
        var animation = root.AddComponent(new SimpleAnimation { Clip = clip, PlayWhenActive = true });
        root.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new MeterRunning()), Loop = true, PlayWhenActive = true, Volume = 0.5f });
        root.SetActive(false);
        return new Meter(root, animation, label);
    }
}
