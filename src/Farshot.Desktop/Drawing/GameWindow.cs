using Farshot.Engine.Ui;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// The portrait window and the logical screen behind it: every frame is drawn into a 1080 × 1920 texture that is
/// shown letterboxed in the window, whatever its size.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>The frame rate the window paces itself to until the game asks for another.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>The least severe of the window library's own log lines that reach the console.</summary>
    public const TraceLogLevel NativeLogLevel = TraceLogLevel.Warning;

    private readonly RenderTexture2D _screen;
    private readonly List<KeyboardKey> _keys = new();
    private readonly bool _uncapped;
    private int _frameRate = DefaultFrameRate;

    /// <summary>Opens the window, paced to the frame rate unless <paramref name="uncapped"/>; throws when there is no display to open it on.</summary>
    public GameWindow(bool uncapped = false)
    {
        _uncapped = uncapped;
        Raylib.SetTraceLogLevel(NativeLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (uncapped ? 0 : ConfigFlags.VSyncHint) | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowSize.Preferred.Width, WindowSize.Preferred.Height, "Farshot");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened: no display was found (try --headless).");
        FitToMonitor();
        Raylib.SetWindowMinSize(WindowSize.Preferred.Width / 3, WindowSize.Preferred.Height / 3);
        // Escape pauses; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(uncapped ? 0 : DefaultFrameRate);
        _screen = Raylib.LoadRenderTexture((int)Canvas.Width, (int)Canvas.Height);
        Raylib.SetTextureFilter(_screen.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The logical screen the frame is drawn into.</summary>
    public RenderTexture2D Screen => _screen;

    /// <summary>Where the logical screen sits in the window now.</summary>
    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The keys pressed since the last call, in order; the list is reused.</summary>
    public List<KeyboardKey> TakeKeysPressed()
    {
        _keys.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed()) _keys.Add(key);
        return _keys;
    }

    /// <summary>Paces frames to <paramref name="framesPerSecond"/> from now on; 0 or less leaves them unpaced, as does an uncapped window always.</summary>
    public void PaceTo(int framesPerSecond)
    {
        if (_uncapped) return;
        var rate = Math.Max(0, framesPerSecond);
        if (rate == _frameRate) return;
        _frameRate = rate;
        Raylib.SetTargetFPS(rate);
    }

    /// <summary>Switches between the window and the whole monitor; the picture stays letterboxed either way.</summary>
    public static void SwitchFullScreen() => Raylib.ToggleBorderlessWindowed();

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

    // The window can only ask for its monitor once it is open, so it opens at the preferred size and then shrinks
    // to fit, centred on that monitor.
    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var size = WindowSize.FirstOn(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (size == WindowSize.Preferred) return;
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(size.Width, size.Height);
        Raylib.SetWindowPosition((int)origin.X + (Raylib.GetMonitorWidth(monitor) - size.Width) / 2, (int)origin.Y + (Raylib.GetMonitorHeight(monitor) - size.Height) / 2);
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
