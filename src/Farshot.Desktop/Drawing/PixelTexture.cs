using Farshot.Engine.Rendering;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>Uploads pixels made in memory as a texture that scales down smoothly.</summary>
internal static class PixelTexture
{
    /// <summary>A mipmapped, trilinear texture of <paramref name="pixels"/>, rows top first.</summary>
    public static unsafe Texture2D Upload(Rgba8[] pixels, int width, int height)
    {
        Texture2D texture;
        fixed (Rgba8* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
