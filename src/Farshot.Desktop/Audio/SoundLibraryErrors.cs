using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Farshot.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library's own error printer off the console. Looking for a device on a machine without
/// one makes it print dozens of lines; the game says it once, in its own words.
/// </summary>
internal static class SoundLibraryErrors
{
    /// <summary>Replaces the library's error printer by one that prints nothing; does nothing where that library is absent.</summary>
    public static unsafe void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library: nothing of it can print either.
        }
    }

    // The library calls this with a file, line, function, error code and a printf format with arguments; ignoring
    // all of them is safe whatever they are.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern unsafe int SetErrorHandler(delegate* unmanaged[Cdecl]<void> handler);
}
