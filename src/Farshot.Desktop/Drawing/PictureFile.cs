using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>Writes what a render target holds as a PNG file.</summary>
internal static class PictureFile
{
    /// <summary>Writes <paramref name="target"/> upright to <paramref name="path"/>, making its folder when needed.</summary>
    public static void Write(RenderTexture2D target, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            if (!Raylib.ExportImage(image, path)) throw new IOException($"The picture \"{path}\" could not be written.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
