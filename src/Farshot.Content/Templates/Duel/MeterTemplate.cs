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
/// The shot meter: a bar in the world in front of the main view, banded by grade from a red centre line out to
/// weak edges, with an arrow that sweeps across it. The arrow is the first child, as the meter reads it.
/// </summary>
public static class MeterTemplate
{
    /// <summary>How far the arrow sweeps either side of the centre; inside the outermost band.</summary>
    public const float SweepHalfWidth = 0.46f;

    /// <summary>Seconds for one pass of the arrow from edge to edge.</summary>
    public const float SweepTime = 1.1f;

    /// <summary>
    /// The grading bands this meter draws. The head-shot band is wide enough, at this sweep, for the arrow to stand
    /// in it five frames a pass at 60 frames a second: a skill, not a lucky frame.
    /// </summary>
    public static MeterBands Bands { get; } = new(0.035f, 0.09f, 0.18f, 0.29f, 0.39f, 0.4769f);

    private static readonly Color[] BandColors =
    [
        Color.FromHex("#ff2e63"), Color.FromHex("#2ecc71"), Color.FromHex("#a3e048"),
        Color.FromHex("#f7d038"), Color.FromHex("#f49c2b"), Color.FromHex("#e8413b"),
    ];

    /// <summary>Builds the meter, hidden, placed <paramref name="distance"/> metres ahead of <paramref name="view"/> and below its centre.</summary>
    public static Meter Build(Transform view, float distance = 2.6f)
    {
        var root = new SceneObject("Power Bar");
        root.Transform.Position = view.Position + view.Forward * distance - view.Up * 0.78f;
        root.Transform.Rotation = view.Rotation;
        root.Transform.LocalScale = new Vector3(1.5f);

        var arrow = Shapes.Unlit(Shapes.Make("Arrow", PrimitiveMesh.Cone, Color.White, new Vector3(0, 0.1f, -0.02f), new Vector3(0.05f, 0.07f, 0.05f), root, new Vector3(180, 0, 0)));
        Shapes.Unlit(Shapes.Box("Needle", Color.White, new Vector3(0, 0.06f, 0), new Vector3(0.12f, 1.8f, 0.2f), arrow));

        Shapes.Unlit(Shapes.Box("Frame", Color.FromHex("#1d2330"), Vector3.Zero, new Vector3(1.0f, 0.09f, 0.02f), root));
        var edges = Bands.Edges;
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
        clip.AddTrack(arrow.Transform, TrackProperty.LocalPosition, Interpolation.Linear)
            .AddKey(0, new Vector3(-SweepHalfWidth, 0.1f, -0.02f))
            .AddKey(SweepTime, new Vector3(SweepHalfWidth, 0.1f, -0.02f));
        var sweep = root.AddComponent(new SimpleAnimation { Clip = clip, PlayWhenActive = true });
        root.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new MeterRunning()), Loop = true, PlayWhenActive = true, Volume = 0.5f });
        root.SetActive(false);
        return new Meter(root, sweep, label, Bands);
    }
}
