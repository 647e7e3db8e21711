using System.Globalization;
using System.Numerics;
using Farshot.Content;
using Farshot.Desktop.Drawing;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;

namespace Farshot.Benchmarks.SideBySide;

/// <summary>
/// The mesh list of one real frame of a level, as the desktop's scene renderer would draw it (visible meshes,
/// opaque first, see-through ones back to front), with the view and light: what the bare loop draws again.
/// </summary>
internal sealed class FrameRecording
{
    /// <summary>One mesh to draw.</summary>
    public readonly record struct Draw(PrimitiveMesh Shape, Matrix4x4 Placement, Color Color, bool Lit);

    /// <summary>World to camera, engine (row-vector) convention.</summary>
    public Matrix4x4 View { get; private init; }

    /// <summary>Camera to clip space, X mirrored as the desktop does.</summary>
    public Matrix4x4 Projection { get; private init; }

    /// <summary>Where the camera stands.</summary>
    public Vector3 CameraPosition { get; private init; }

    /// <summary>The scene's light.</summary>
    public SceneLighting Lighting { get; private init; } = new();

    /// <summary>The meshes in drawing order.</summary>
    public List<Draw> Draws { get; } = new();

    /// <summary>Plays <paramref name="buildIndex"/> headless for <paramref name="frames"/> frames and takes the frame's mesh list.</summary>
    public static FrameRecording Take(int buildIndex, int frames)
    {
        using var host = new HeadlessHost(BuildList.Scenes, new HeadlessOptions { Seed = 1 }).Start(buildIndex);
        host.RunFrames(frames);
        var runtime = host.Runtime;
        var camera = Camera.Current(runtime) ?? throw new InvalidOperationException($"Scene {buildIndex} has no camera after {frames} frames.");
        var view = new SceneView();
        view.Update(camera);
        var lit = runtime.FindFirst<SceneLighting>() ?? new SceneLighting();
        var recording = new FrameRecording
        {
            View = view.View, Projection = view.Projection, CameraPosition = view.Position,
            Lighting = new SceneLighting
            {
                SunDirection = lit.SunDirection, SunColor = lit.SunColor, Ambient = lit.Ambient, SkyTop = lit.SkyTop,
                SkyHorizon = lit.SkyHorizon, Fog = lit.Fog, FogDistance = lit.FogDistance,
            },
        };
        var seeThrough = new List<(float Distance, Draw Draw)>();
        foreach (var r in runtime.All<MeshRenderer>())
        {
            if (!r.IsActiveAndEnabled || r.Material.BaseColor.A <= 0.002f) continue;
            var placement = r.Transform.LocalToWorld;
            var draw = new Draw(r.Mesh, placement, r.Material.BaseColor, r.Material.Lit);
            if (r.Material.BaseColor.A < 0.998f) seeThrough.Add((Vector3.Distance(placement.Translation, view.Position), draw));
            else recording.Draws.Add(draw);
        }
        recording.Draws.AddRange(seeThrough.OrderByDescending(d => d.Distance).Select(d => d.Draw));
        return recording;
    }

    /// <summary>Writes the recording as text, one line per item.</summary>
    public void Save(string path)
    {
        using var w = new StreamWriter(path);
        w.WriteLine(Join(Floats(View)));
        w.WriteLine(Join(Floats(Projection)));
        w.WriteLine(Join([CameraPosition.X, CameraPosition.Y, CameraPosition.Z]));
        var l = Lighting;
        w.WriteLine(Join([l.SunDirection.X, l.SunDirection.Y, l.SunDirection.Z, .. Rgb(l.SunColor), .. Rgb(l.Ambient), .. Rgb(l.SkyHorizon), .. Rgb(l.Fog), l.FogDistance]));
        foreach (var d in Draws)
            w.WriteLine(Join([(int)d.Shape, d.Lit ? 1 : 0, d.Color.R, d.Color.G, d.Color.B, d.Color.A, .. Floats(d.Placement)]));
    }

    /// <summary>Reads what <see cref="Save"/> wrote.</summary>
    public static FrameRecording Load(string path)
    {
        var lines = File.ReadAllLines(path).Select(line => line.Split(' ').Select(t => float.Parse(t, CultureInfo.InvariantCulture)).ToArray()).ToArray();
        var light = lines[3];
        var recording = new FrameRecording
        {
            View = Matrix(lines[0], 0), Projection = Matrix(lines[1], 0), CameraPosition = new Vector3(lines[2][0], lines[2][1], lines[2][2]),
            Lighting = new SceneLighting
            {
                SunDirection = new Vector3(light[0], light[1], light[2]), SunColor = new Color(light[3], light[4], light[5]),
                Ambient = new Color(light[6], light[7], light[8]), SkyHorizon = new Color(light[9], light[10], light[11]),
                Fog = new Color(light[12], light[13], light[14]), FogDistance = light[15],
            },
        };
        foreach (var d in lines.Skip(4))
            recording.Draws.Add(new Draw((PrimitiveMesh)(int)d[0], Matrix(d, 6), new Color(d[2], d[3], d[4], d[5]), d[1] > 0.5f));
        return recording;
    }

    private static float[] Floats(Matrix4x4 m) =>
        [m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44];

    private static Matrix4x4 Matrix(float[] f, int at) => new(
        f[at], f[at + 1], f[at + 2], f[at + 3], f[at + 4], f[at + 5], f[at + 6], f[at + 7],
        f[at + 8], f[at + 9], f[at + 10], f[at + 11], f[at + 12], f[at + 13], f[at + 14], f[at + 15]);

    private static float[] Rgb(Color c) => [c.R, c.G, c.B];

    private static string Join(float[] values) => string.Join(' ', values.Select(v => v.ToString("R", CultureInfo.InvariantCulture)));
}
