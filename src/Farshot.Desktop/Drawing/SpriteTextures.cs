using Farshot.Engine.Ui;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Farshot.Desktop.Drawing;

/// <summary>GPU textures of sprites, made the first time each sprite is drawn and kept for the run.</summary>
public sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>The texture of <paramref name="sprite"/>.</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture)) return texture;
        texture = Upload(sprite);
        _textures.Add(sprite, texture);
        return texture;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private static unsafe Texture2D Upload(Sprite sprite)
    {
        var pixels = new Color[sprite.Pixels.Length];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = sprite.Pixels[i].ToRay();
        Texture2D texture;
        fixed (Color* data = pixels)
        {
            var image = new Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
