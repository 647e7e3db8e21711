namespace Farshot.Desktop.Launch;

/// <summary>
/// Finds out before the window opens whether it can be shown. The window library we ship draws through X11 on
/// Linux, and crashes natively when it cannot reach a display; asking X11 itself to open the display (the same
/// call, the same library, the same authority file) tells us first, so the player gets one line instead.
/// </summary>
internal static class DisplayProbe
{
    private const string Hint = "run with --headless to play without a window";

    /// <summary>
    /// Opens the X display <paramref name="display"/> (the DISPLAY variable), or refuses the run with exit code 1
    /// when it cannot be reached. The connection must stay open until the window library holds its own: an X
    /// server started without -noreset resets when its last client leaves, and a window opened during that reset
    /// crashes natively. Null where there is no X display to ask.
    /// </summary>
    public static DisplayConnection? Require(string? display)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrEmpty(display)) throw Refusal("DISPLAY is not set, and the window needs an X display (XWayland on a Wayland desktop)");
        IntPtr connection;
        try
        {
            connection = DisplayConnection.Open(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            throw Refusal("the X11 library (libX11.so.6) is not installed");
        }
        if (connection == IntPtr.Zero) throw Refusal($"the X display \"{display}\" cannot be reached");
        var held = new DisplayConnection(connection);
        if (GlxSupport.Problem(connection) is { } problem)
        {
            held.Dispose();
            throw Refusal($"{problem} on the X display \"{display}\"");
        }
        return held;
    }

    private static LaunchException Refusal(string why) =>
        new($"No display to open the window on: {why}; {Hint}.", LaunchException.CannotRun);
}
