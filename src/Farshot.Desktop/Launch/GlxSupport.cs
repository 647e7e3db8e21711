using System.Runtime.InteropServices;

namespace Farshot.Desktop.Launch;

/// <summary>
/// Whether an X display can give the window an OpenGL context. The window library crashes natively when its window
/// cannot be created there (it asks for the new window's monitor without checking it exists), so what it needs, GLX
/// 1.3 and a double-buffered RGBA window configuration, is asked for first, on the display check's own connection.
/// </summary>
internal static class GlxSupport
{
    private const int RenderType = 0x8011;
    private const int RgbaBit = 0x1;
    private const int DrawableType = 0x8010;
    private const int WindowBit = 0x1;
    private const int DoubleBuffer = 5;
    private const int None = 0;

    /// <summary>What the display lacks for the window, or null when it has it.</summary>
    public static string? Problem(IntPtr display)
    {
        try
        {
            if (!glXQueryExtension(display, out _, out _)) return "the display has no OpenGL (GLX) support";
            if (!glXQueryVersion(display, out var major, out var minor) || major < 1 || (major == 1 && minor < 3))
                return "the display's OpenGL (GLX) support is older than version 1.3";
            int[] wanted = [RenderType, RgbaBit, DrawableType, WindowBit, DoubleBuffer, 1, None];
            var configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, out var count);
            if (configs != IntPtr.Zero) _ = XFree(configs);
            return count > 0 ? null : "the display offers no double-buffered colour window for OpenGL";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the OpenGL library (libGL.so.1) is not installed";
        }
    }

    [DllImport("libGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [DllImport("libGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool glXQueryVersion(IntPtr display, out int major, out int minor);

    [DllImport("libGL.so.1")]
    private static extern IntPtr glXChooseFBConfig(IntPtr display, int screen, int[] attributes, out int count);

    [DllImport("libX11.so.6")]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);
}
