using Raylib_cs;
using Sprite = Farshot.Engine.Rendering.Sprite;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// GPU textures of sprites, made the first time each sprite is drawn and kept for the run; a sprite whose pixels
/// changed since (a video frame) is uploaded again into the same texture. Every upload goes through one kept buffer,
/// grown only for a larger sprite than any before, so showing a sprite for the first time allocates no pixels.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, int> _versions = new(ReferenceEqualityComparer.Instance);
    private Color[] _staging = [];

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
        fixed (Color* data = Stage(sprite)) Raylib.UpdateTexture(texture, data);
        Raylib.GenTextureMipmaps(ref texture);
        _versions[sprite] = sprite.Version;
    }

    // The sprite's pixels in the kept buffer, which may be longer than the sprite.
    private Color[] Stage(Sprite sprite)
    {
        var pixels = sprite.Pixels;
        if (_staging.Length < pixels.Length) _staging = new Color[pixels.Length];
        for (var i = 0; i < pixels.Length; i++) _staging[i] = pixels[i].ToRay();
        return _staging;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private Texture2D Upload(Sprite sprite)
    {
        var texture = PixelTexture.Upload(Stage(sprite), sprite.Width, sprite.Height);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
