using Farshot.Engine.Rendering;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// GPU textures of sprites, made the first time each sprite is drawn and kept for the run; a sprite whose pixels
/// changed since (a video frame) is uploaded again into the same texture. A sprite's pixels are already in the
/// texture's layout, so they go up as they are and showing a sprite allocates no pixels.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, int> _versions = new(ReferenceEqualityComparer.Instance);

    /// <summary>The texture of <paramref name="sprite"/>.</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture))
        {
            if (sprite.Version != 0) Refresh(sprite, texture);
            return texture;
        }
        texture = Upload(sprite);
        _textures.Add(sprite, texture);
        return texture;
    }

    private unsafe void Refresh(Sprite sprite, Texture2D texture)
    {
        if (_versions.TryGetValue(sprite, out var known) && known == sprite.Version) return;
        fixed (Rgba8* data = sprite.Pixels) Raylib.UpdateTexture(texture, data);
        Raylib.GenTextureMipmaps(ref texture);
        _versions[sprite] = sprite.Version;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private static Texture2D Upload(Sprite sprite)
    {
        var texture = PixelTexture.Upload(sprite.Pixels, sprite.Width, sprite.Height);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
