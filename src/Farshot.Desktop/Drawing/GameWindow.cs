using Farshot.Engine.Ui;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// The portrait window and the logical screen behind it: every frame is drawn into a 1080 × 1920 texture that is
/// shown letterboxed in the window, whatever its size.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;
    private readonly RenderTexture2D _screen;

    /// <summary>The least severe of the window library's own log lines that reach the console.</summary>
    public const TraceLogLevel NativeLogLevel = TraceLogLevel.Warning;

    /// <summary>Opens the window; throws when there is no display to open it on.</summary>
    public GameWindow()
    {
        Raylib.SetTraceLogLevel(NativeLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Farshot");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened: no display was found (try --headless).");
        Raylib.SetWindowMinSize(DefaultWidth / 3, DefaultHeight / 3);
        // Escape must not close a phone game; only closing the window does.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        _screen = Raylib.LoadRenderTexture((int)Canvas.Width, (int)Canvas.Height);
        Raylib.SetTextureFilter(_screen.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The logical screen the frame is drawn into.</summary>
    public RenderTexture2D Screen => _screen;

    /// <summary>Where the logical screen sits in the window now.</summary>
    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Shows the logical screen in the window, with black bars, and takes the window's events.</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // Render textures are stored bottom row first: a negative source height turns them upright.
        var source = new Rectangle(0, 0, Canvas.Width, -Canvas.Height);
        Raylib.DrawTexturePro(_screen.Texture, source, Letterbox.Destination, System.Numerics.Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Writes the logical screen as a PNG file, making its folder when needed.</summary>
    public void SavePicture(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromTexture(_screen.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            if (!Raylib.ExportImage(image, path)) throw new IOException($"The picture \"{path}\" could not be written.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_screen);
        Raylib.CloseWindow();
    }
}
