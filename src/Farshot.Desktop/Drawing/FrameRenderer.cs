using Farshot.Desktop.Text;
using Farshot.Desktop.Ui;
using Farshot.Engine.Hosting;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>Draws a whole frame into the window's logical screen: the 3D scene with its edges smoothed, then labels and the UI over it.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int One = 1;
    private const int Add = 0x8006;

    private readonly Runtime _runtime;
    private readonly GameWindow _window;
    private readonly FontSet _fonts;
    private readonly SpriteTextures _sprites = new();
    private readonly EdgeSmoothing _smoothing = new();
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly PauseOverlay _pause;

    /// <summary>Loads fonts, shaders and meshes.</summary>
    public FrameRenderer(Runtime runtime, GameWindow window)
    {
        _runtime = runtime;
        _window = window;
        _fonts = new FontSet(runtime.Log);
        var text = new TextPainter(_fonts);
        _scene = new SceneRenderer(_sprites, text);
        _ui = new UiRenderer(runtime, text, _sprites);
        _pause = new PauseOverlay(text);
    }

    /// <summary>Draws the runtime's current state, veiled while <paramref name="paused"/>.</summary>
    public void Draw(bool paused)
    {
        Raylib.BeginTextureMode(_smoothing.Scene);
        Raylib.ClearBackground(Color.Black);
        BeginOpaqueBlending();
        _scene.Draw(_runtime);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(_window.Screen);
        _smoothing.CopyToTarget();
        BeginOpaqueBlending();
        _scene.DrawLabels(_runtime);
        _ui.Draw();
        if (paused) _pause.Draw();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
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
        _sprites.Dispose();
        _fonts.Dispose();
    }
}
