using System.Runtime.InteropServices;

namespace Farshot.Engine.Services;

/// <summary>
/// Tells what a path names without opening it, following symbolic links. On Linux this asks the system for the
/// file type; elsewhere only files and folders are told apart.
/// </summary>
public static class FileProbe
{
    private const int CurrentFolder = -100;
    private const uint TypeField = 0x1;
    private const int ModeOffset = 28;
    private const int StatxSize = 256;
    private const int NoEntry = 2;
    private const int NotAFolder = 20;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int CharacterDeviceType = 0x2000;
    private const int BlockDeviceType = 0x6000;

    /// <summary>The kind of <paramref name="path"/>.</summary>
    public static FileKind KindOf(string path) => OperatingSystem.IsLinux() && LinuxKindOf(path) is { } kind ? kind : PortableKindOf(path);

    private static FileKind PortableKindOf(string path) =>
        Directory.Exists(path) ? FileKind.Directory : System.IO.File.Exists(path) ? FileKind.File : FileKind.Missing;

    // Null when the call is not available (an old kernel or C library): the portable answer is the best left.
    private static FileKind? LinuxKindOf(string path)
    {
        var buffer = new byte[StatxSize];
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeField, buffer) != 0)
                return Marshal.GetLastPInvokeError() is NoEntry or NotAFolder ? FileKind.Missing : FileKind.File;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) switch
        {
            RegularType => FileKind.File,
            FolderType => FileKind.Directory,
            CharacterDeviceType or BlockDeviceType => FileKind.Device,
            _ => FileKind.Other,
        };
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
