using System.Numerics;
using Farshot.Desktop.Text;
using Farshot.Desktop.Ui;
using Farshot.Engine.Hosting;
using Farshot.Engine.Ui;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// Draws a whole frame: the 3D scene with its edges smoothed, then labels and the UI over it, in the logical
/// 1080 × 1920 coordinates scaled to where the screen sits in the window. The window gets exactly its own pixels;
/// a picture is drawn again at the logical size.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int One = 1;
    private const int Add = 0x8006;

    private readonly Runtime _runtime;
    private readonly GameWindow _window;
    private readonly FontSet _fonts;
    private readonly TextPainter _text;
    private readonly SpriteTextures _sprites = new();
    private readonly EdgeSmoothing _smoothing;
    private readonly EdgeSmoothing _pictureSmoothing;
    private RenderTexture2D _picture;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;

    /// <summary>Loads fonts, shaders and meshes; the scene's edges are smoothed when <paramref name="smoothEdges"/>.</summary>
    public FrameRenderer(Runtime runtime, GameWindow window, bool smoothEdges = true)
    {
        _smoothing = new EdgeSmoothing(smoothEdges);
        _pictureSmoothing = new EdgeSmoothing(smoothEdges);
        _runtime = runtime;
        _window = window;
        _fonts = new FontSet(runtime.Log);
        _text = new TextPainter(_fonts);
        _scene = new SceneRenderer(_sprites, _text);
        _ui = new UiRenderer(runtime, _text, _sprites);
    }

    /// <summary>Draws the runtime's current state into the window and shows it; takes the window's events.</summary>
    public void Draw()
    {
        var box = _window.Letterbox;
        var width = (int)MathF.Round(Canvas.Width * box.Scale);
        var height = (int)MathF.Round(Canvas.Height * box.Scale);
        DrawScene(_smoothing, width, height);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        DrawOver(_smoothing, new Vector2(MathF.Round(box.OffsetX), MathF.Round(box.OffsetY)), width / Canvas.Width);
        Raylib.EndDrawing();
    }

    /// <summary>Writes the runtime's current state as a 1080 × 1920 PNG file, making its folder when needed.</summary>
    public void SavePicture(string path)
    {
        if (_picture.Id == 0) _picture = Raylib.LoadRenderTexture((int)Canvas.Width, (int)Canvas.Height);
        DrawScene(_pictureSmoothing, (int)Canvas.Width, (int)Canvas.Height);
        Raylib.BeginTextureMode(_picture);
        DrawOver(_pictureSmoothing, Vector2.Zero, 1f);
        Raylib.EndTextureMode();
        PictureFile.Write(_picture, path);
    }

    private void DrawScene(EdgeSmoothing smoothing, int width, int height)
    {
        smoothing.Fit(width, height);
        Raylib.BeginTextureMode(smoothing.Scene);
        Raylib.ClearBackground(Color.Black);
        BeginOpaqueBlending();
        _scene.Draw(_runtime, width, height);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    // The smoothed scene at its place, then everything flat over it in logical pixels scaled to that place.
    private void DrawOver(EdgeSmoothing smoothing, Vector2 topLeft, float scale)
    {
        smoothing.CopyToTarget(topLeft);
        // Nothing flat is drawn in the bars: a panel sliding in from the side stays inside the picture.
        Raylib.BeginScissorMode((int)topLeft.X, (int)topLeft.Y, (int)MathF.Round(Canvas.Width * scale), (int)MathF.Round(Canvas.Height * scale));
        Raylib.BeginMode2D(new Camera2D(topLeft, Vector2.Zero, 0f, scale));
        _text.Scale = scale;
        BeginOpaqueBlending();
        _scene.DrawLabels(_runtime);
        _ui.Draw();
        Raylib.EndBlendMode();
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    // Colours blend as usual, but the target stays opaque: plain alpha blending would also thin out the
    // target's own alpha at every soft edge and let the bars show through in the window and the pictures.
    private static void BeginOpaqueBlending()
    {
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _scene.Dispose();
        _smoothing.Dispose();
        _pictureSmoothing.Dispose();
        if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
        _sprites.Dispose();
        _text.Dispose();
        _fonts.Dispose();
    }
}
