using Farshot.Desktop.Launch;
using Farshot.Engine.Services;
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
    private FramePacing _pacing = FramePacing.VerticalSync;
    private bool _fullScreen;
    private bool _waiting;

    /// <summary>Opens the window, paced to the frame rate unless <paramref name="uncapped"/>; refuses the run when the window library cannot open it.</summary>
    public GameWindow(bool uncapped = false)
    {
        _uncapped = uncapped;
        Raylib.SetTraceLogLevel(NativeLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (uncapped ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(WindowSize.Preferred.Width, WindowSize.Preferred.Height, "Farshot");
        if (!Raylib.IsWindowReady()) throw new LaunchException("The window could not be opened on this display; run with --headless to play without a window.", LaunchException.CannotRun);
        FitToMonitor();
        Raylib.SetWindowMinSize(WindowSize.Preferred.Width / 3, WindowSize.Preferred.Height / 3);
        // Escape pauses; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(uncapped ? 0 : DefaultFrameRate);
    }

    // These read the window library's one window; as members of the open window they cannot be asked before it opens.
    /// <summary>Where the logical screen sits in the window now.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Only an open window answers.")]
    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>True once the player closed the window.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Only an open window answers.")]
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The keys pressed since the last call, in order; the list is reused.</summary>
    public List<KeyboardKey> TakeKeysPressed()
    {
        _keys.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed()) _keys.Add(key);
        return _keys;
    }

    /// <summary>True while the window has the keyboard's focus.</summary>
    public static bool Focused => Raylib.IsWindowFocused();

    /// <summary>
    /// Paces frames as the player chose: to the display at the game's <paramref name="targetRate"/>, to a cap of 30
    /// or 60, or not at all; an uncapped window (for measuring) is never paced.
    /// </summary>
    public void PaceTo(FramePacing pacing, int targetRate)
    {
        if (_uncapped) return;
        if (pacing != _pacing)
        {
            _pacing = pacing;
            if (pacing == FramePacing.VerticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        var rate = pacing switch
        {
            FramePacing.Cap30 => 30,
            FramePacing.Cap60 => 60,
            FramePacing.Uncapped => 0,
            _ => Math.Max(0, targetRate),
        };
        if (rate == _frameRate) return;
        _frameRate = rate;
        Raylib.SetTargetFPS(rate);
    }

    /// <summary>Covers the whole monitor or goes back to the window; the picture stays letterboxed either way.</summary>
    public void ShowFullScreen(bool fullScreen)
    {
        if (fullScreen == _fullScreen) return;
        _fullScreen = fullScreen;
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>While <paramref name="idle"/>, showing a frame waits for the next window event instead of drawing on at the frame rate.</summary>
    public void WaitForEvents(bool idle)
    {
        if (idle == _waiting) return;
        _waiting = idle;
        if (idle) Raylib.EnableEventWaiting();
        else Raylib.DisableEventWaiting();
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

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.CloseWindow();
    }
}
