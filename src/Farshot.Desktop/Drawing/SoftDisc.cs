using Farshot.Engine.Rendering;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>A white round texture whose alpha fades from the centre out: particles and blob shadows are tinted copies of it.</summary>
internal sealed class SoftDisc : IDisposable
{
    private const int Size = 64;

    /// <summary>Makes the texture; <paramref name="core"/> is the part of the radius (0..1) that stays fully opaque.</summary>
    public SoftDisc(float core)
    {
        var pixels = new Rgba8[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f) / Size * 2f - 1f;
                var dy = (y + 0.5f) / Size * 2f - 1f;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var t = Math.Clamp((r - core) / (1f - core), 0f, 1f);
                var alpha = 1f - t * t * (3f - 2f * t);
                pixels[y * Size + x] = new Rgba8(255, 255, 255, (byte)MathF.Round(alpha * 255f));
            }
        }
        Texture = PixelTexture.Upload(pixels, Size, Size);
    }

    /// <summary>The texture.</summary>
    public Texture2D Texture { get; }

    /// <inheritdoc />
    public void Dispose() => Raylib.UnloadTexture(Texture);
}
