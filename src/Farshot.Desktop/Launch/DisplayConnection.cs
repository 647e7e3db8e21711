using System.Runtime.InteropServices;

namespace Farshot.Desktop.Launch;

/// <summary>An open X11 connection, closed on dispose.</summary>
internal sealed class DisplayConnection : IDisposable
{
    private IntPtr _connection;

    /// <summary>Takes over a connection <see cref="Open"/> returned.</summary>
    public DisplayConnection(IntPtr connection) => _connection = connection;

    /// <summary>Opens the display by name; zero when it cannot be reached.</summary>
    public static IntPtr Open(string name) => XOpenDisplay(name);

    /// <inheritdoc />
    public void Dispose()
    {
        if (_connection == IntPtr.Zero) return;
        _ = XCloseDisplay(_connection);
        _connection = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
