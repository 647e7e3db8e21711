using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>The game's icon, the same picture the desktop entry names, built into the program.</summary>
internal static class WindowIcon
{
    /// <summary>The icon's pixels, decoded from the picture inside the program.</summary>
    public static Sprite Load()
    {
        using var resource = typeof(WindowIcon).Assembly.GetManifestResourceStream("farshot.png")
            ?? throw new InvalidOperationException("The program was built without its icon.");
        using var bytes = new MemoryStream();
        resource.CopyTo(bytes);
        return PngDecoder.Decode(bytes.ToArray(), "farshot icon", 512 * 512, out var reason)
            ?? throw new InvalidOperationException($"The program's icon cannot be decoded: {reason}.");
    }

    /// <summary>Shows the icon on the open window.</summary>
    public static unsafe void Apply()
    {
        var icon = Load();
        fixed (Rgba8* data = icon.Pixels)
            Raylib.SetWindowIcon(new Raylib_cs.Image { Data = data, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
