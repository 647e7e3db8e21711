using Farshot.Engine.Ui;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// GPU textures of sprites, made the first time each sprite is drawn and kept for the run; a sprite whose pixels
/// changed since (a video frame) is uploaded again into the same texture, through a buffer kept for it.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, (int Version, Color[] Buffer)> _changing = new(ReferenceEqualityComparer.Instance);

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
        if (_changing.TryGetValue(sprite, out var known) && known.Version == sprite.Version) return;
        var buffer = known.Buffer ?? new Color[sprite.Pixels.Length];
        for (var i = 0; i < buffer.Length; i++) buffer[i] = sprite.Pixels[i].ToRay();
        fixed (Color* data = buffer) Raylib.UpdateTexture(texture, data);
        Raylib.GenTextureMipmaps(ref texture);
        _changing[sprite] = (sprite.Version, buffer);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private static Texture2D Upload(Sprite sprite)
    {
        var pixels = new Color[sprite.Pixels.Length];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = sprite.Pixels[i].ToRay();
        var texture = PixelTexture.Upload(pixels, sprite.Width, sprite.Height);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
