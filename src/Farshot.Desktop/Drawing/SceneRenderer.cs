using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Farshot.Engine.Rendering.Camera;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// Draws the 3D scene of the current camera: opaque meshes, the sky where they left the view open, blob shadows,
/// then see-through meshes back to front, lines, sprites and particles; the text labels come separately, over
/// everything.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private static readonly SceneLighting FallbackLighting = new();
    private static readonly IComparer<SeeThroughDraw> BackToFront = Comparer<SeeThroughDraw>.Create(static (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : b.Distance.CompareTo(a.Distance));

    private readonly MeshLibrary _meshes = new();
    private readonly SpriteTextures _sprites;
    private readonly LitSurfaceShader _surface = new();
    private readonly SkyShader _sky = new();
    private readonly BlobShadows _shadows = new();
    private readonly SceneBillboards _billboards;
    private readonly SceneLabels _labels;
    private readonly SceneView _view = new();
    private readonly List<SeeThroughDraw> _seeThrough = new();
    private bool _hasView;

    /// <summary>Makes the renderer and its GPU resources.</summary>
    public SceneRenderer(SpriteTextures sprites, Text.TextPainter text)
    {
        _sprites = sprites;
        _billboards = new SceneBillboards(sprites);
        _labels = new SceneLabels(text);
    }

    /// <summary>Draws the scene into the current target of <paramref name="width"/> × <paramref name="height"/> pixels; without a camera it is left in the sky's colour.</summary>
    public void Draw(Runtime runtime, int width, int height)
    {
        var lighting = runtime.FindFirst<SceneLighting>() ?? FallbackLighting;
        var camera = EngineCamera.Current(runtime);
        _hasView = camera is not null;
        if (camera is null)
        {
            Raylib.ClearBackground(lighting.SkyHorizon.ToRay());
            return;
        }
        _view.Update(camera);

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, new Vector3(0, 1, 0), 60, CameraProjection.Perspective));
        // Raylib wants column-vector matrices: the transposes of the engine's.
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_view.View));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_view.Projection));
        // The mirrored projection shows outward faces clockwise.
        Rlgl.SetCullFace(CullFront);
        _surface.Prepare(lighting, _view);

        DrawOpaque(runtime);
        _sky.Draw(lighting, _view, width, height);
        // Decals and billboards are flat and may face either way; they neither cull nor write depth.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _shadows.Draw(runtime);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        DrawSeeThrough();
        Rlgl.DisableBackfaceCulling();
        _billboards.Draw(runtime, _view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>Draws the text labels of the view last drawn, flat over the scene.</summary>
    public void DrawLabels(Runtime runtime)
    {
        if (_hasView) _labels.Draw(runtime, _view);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _billboards.Dispose();
        _shadows.Dispose();
        _sky.Dispose();
        _surface.Dispose();
        _meshes.Dispose();
    }

    private void DrawOpaque(Runtime runtime)
    {
        _seeThrough.Clear();
        foreach (var r in runtime.All<MeshRenderer>())
        {
            if (!r.IsActiveAndEnabled) continue;
            var alpha = r.Material.BaseColor.A;
            if (alpha <= 0.002f) continue;
            var placement = r.Transform.LocalToWorld;
            if (alpha < 0.998f)
            {
                var distance = Vector3.Distance(new Vector3(placement.M41, placement.M42, placement.M43), _view.Position);
                _seeThrough.Add(new SeeThroughDraw(r, placement, r.Material.RenderQueue, distance));
                continue;
            }
            DrawMesh(r, placement);
        }
    }

    private void DrawSeeThrough()
    {
        _seeThrough.Sort(BackToFront);
        foreach (var d in _seeThrough) DrawMesh(d.Renderer, d.Placement);
    }

    private void DrawMesh(MeshRenderer r, Matrix4x4 placement)
    {
        var material = r.Material;
        var picture = material.MainTexture is { } sprite ? _sprites.Get(sprite) : (Texture2D?)null;
        var (x, y) = material.GetTextureOffset(Engine.Rendering.Material.MainTextureProperty);
        _surface.Draw(_meshes[r.Mesh], placement, material.BaseColor, material.Lit, picture, material.MainTextureScale, new Vector2(x, y));
    }
}
