using Farshot.Desktop.Launch;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>The portrait window, which shows the logical 1080 × 1920 screen letterboxed, whatever its size.</summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>The frame rate the window paces itself to until the game asks for another.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>The least severe of the window library's own log lines that reach the console.</summary>
    public const TraceLogLevel NativeLogLevel = TraceLogLevel.Warning;

    private readonly List<KeyboardKey> _keys = new();
    private readonly bool _uncapped;
    private int _frameRate = DefaultFrameRate;

    /// <summary>Opens the window, paced to the frame rate unless <paramref name="uncapped"/>; refuses the run when the window library cannot open it.</summary>
    public GameWindow(bool uncapped = false)
    {
        _uncapped = uncapped;
        Raylib.SetTraceLogLevel(NativeLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (uncapped ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(WindowSize.Preferred.Width, WindowSize.Preferred.Height, "Farshot");
        if (!Raylib.IsWindowReady()) throw new LaunchException("The window could not be opened on this display; run with --headless to play without a window.", LaunchException.CannotRun);
        WindowIcon.Apply();
        FitToMonitor();
        Raylib.SetWindowMinSize(WindowSize.Preferred.Width / 3, WindowSize.Preferred.Height / 3);
        // Escape pauses; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(uncapped ? 0 : DefaultFrameRate);
    }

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

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.CloseWindow();
    }
}
