using System.Numerics;
using Raylib_cs;

namespace Farshot.Desktop.Text;

/// <summary>A loaded font with its glyph advances looked up ahead, so laying out text needs no native calls.</summary>
internal sealed class FontFace
{
    private const int TableSize = 256;
    private readonly float[] _advance = new float[TableSize];
    private readonly float _fallbackAdvance;

    /// <summary>Wraps a Raylib font.</summary>
    public FontFace(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        for (var c = 0; c < TableSize; c++) _advance[c] = AdvanceOf(font, c);
        _fallbackAdvance = AdvanceOf(font, '?');
    }

    /// <summary>The Raylib font.</summary>
    public Font Font { get; }

    /// <summary>Whether this program loaded the font and so must unload it.</summary>
    public bool Owned { get; }

    /// <summary>How far the pen moves after <paramref name="codepoint"/> at a size in pixels.</summary>
    public float Advance(int codepoint, float size) =>
        ((uint)codepoint < TableSize ? _advance[codepoint] : _fallbackAdvance) * size / Font.BaseSize;

    /// <summary>Draws one glyph with its em box's top-left corner at <paramref name="topLeft"/> (Raylib pixels, y down).</summary>
    public void Draw(int codepoint, Vector2 topLeft, float size, Color tint) => Raylib.DrawTextCodepoint(Font, codepoint, topLeft, size, tint);

    private static unsafe float AdvanceOf(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }
}
