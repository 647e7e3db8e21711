using Farshot.Desktop.Drawing;
using Raylib_cs;

namespace Farshot.Benchmarks.SideBySide;

/// <summary>The least a windowed program does: open a window of the game's size, show one cleared frame, close.</summary>
internal static class BareWindow
{
    /// <summary>Opens, draws one frame, closes.</summary>
    public static int Run()
    {
        Open();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Opens a window as large as the game's first window on this monitor, with no frame cap.</summary>
    public static void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowSize.Preferred.Width, WindowSize.Preferred.Height, "bare");
        var monitor = Raylib.GetCurrentMonitor();
        var size = WindowSize.FirstOn(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(size.Width, size.Height);
        Raylib.SetTargetFPS(0);
    }
}
