using Farshot.Desktop.Text;
using Farshot.Desktop.Ui;
using Farshot.Engine.Core;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>Draws a whole frame into the window's logical screen: the 3D scene, then the UI over it.</summary>
public sealed class FrameRenderer : IDisposable
{
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int One = 1;
    private const int Add = 0x8006;

    private readonly Runtime _runtime;
    private readonly GameWindow _window;
    private readonly FontSet _fonts;
    private readonly SpriteTextures _sprites = new();
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;

    /// <summary>Loads fonts, shaders and meshes.</summary>
    public FrameRenderer(Runtime runtime, GameWindow window)
    {
        _runtime = runtime;
        _window = window;
        _fonts = new FontSet(runtime.Log);
        var text = new TextPainter(_fonts);
        _scene = new SceneRenderer(_sprites, text);
        _ui = new UiRenderer(runtime, text, _sprites);
    }

    /// <summary>Draws the runtime's current state.</summary>
    public void Draw()
    {
        Raylib.BeginTextureMode(_window.Screen);
        Raylib.ClearBackground(Color.Black);
        // Colours blend as usual, but the screen stays opaque: plain alpha blending would also thin out the
        // target's own alpha at every soft edge and let the bars show through in the window and the pictures.
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        _scene.Draw(_runtime);
        _ui.Draw();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _scene.Dispose();
        _sprites.Dispose();
        _fonts.Dispose();
    }
}
