using System.Runtime.InteropServices;

namespace Farshot.Desktop.Launch;

/// <summary>
/// Finds out before the window opens whether it can be shown. The window library we ship draws through X11 on
/// Linux, and crashes natively when it cannot reach a display; asking X11 itself to open the display (the same
/// call, the same library, the same authority file) tells us first, so the player gets one line instead.
/// </summary>
internal static class DisplayProbe
{
    private const string Hint = "run with --headless to play without a window";

    /// <summary>Why no window can be opened on the X display <paramref name="display"/> (the DISPLAY variable), or null when it can.</summary>
    public static string? Problem(string? display)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrEmpty(display)) return $"No display to open the window on: DISPLAY is not set, and the window needs an X display (XWayland on a Wayland desktop); {Hint}.";
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"No display to open the window on: the X11 library (libX11.so.6) is not installed; {Hint}.";
        }
        if (connection == IntPtr.Zero) return $"No display to open the window on: the X display \"{display}\" cannot be reached; {Hint}.";
        _ = XCloseDisplay(connection);
        return null;
    }

    /// <summary>Refuses the run, with exit code 1, when no window can be opened.</summary>
    public static void Require(string? display)
    {
        if (Problem(display) is { } problem) throw new LaunchException(problem, LaunchException.CannotRun);
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
