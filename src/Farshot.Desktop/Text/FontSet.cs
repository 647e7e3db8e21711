using Farshot.Engine.Services;
using Raylib_cs;

namespace Farshot.Desktop.Text;

/// <summary>The regular and bold faces text is drawn in: the platform's sans-serif, or Raylib's own font when there is none.</summary>
internal sealed class FontSet : IDisposable
{
    // Glyphs are rendered large once and scaled down with mipmaps, so text stays clean from captions to titles.
    private const int BaseSize = 144;
    // Room around each glyph in the atlas for the outline's rim, which is drawn within the glyph's own quad.
    private const int Padding = 16;

    /// <summary>Loads both faces.</summary>
    public FontSet(Log log)
    {
        var regularPath = FontLocator.SansSerif(bold: false);
        var boldPath = FontLocator.SansSerif(bold: true);
        var regular = Checked(regularPath, log);
        // One warning per damaged file, even when the lookup gives the same file for both weights.
        var bold = boldPath == regularPath ? regular : Checked(boldPath, log);
        Regular = Load(regular);
        if (!Regular.Owned && (regularPath is null || regular is not null)) log.Warning("No sans-serif font was found; text uses the built-in font.");
        Bold = Load(bold) is { Owned: true } face ? face : Regular;
    }

    /// <summary>The body face.</summary>
    public FontFace Regular { get; }

    /// <summary>The heading face.</summary>
    public FontFace Bold { get; }

    /// <summary>The face for a weight.</summary>
    public FontFace For(bool bold) => bold ? Bold : Regular;

    /// <inheritdoc />
    public void Dispose()
    {
        if (Regular.Owned) Raylib.UnloadFont(Regular.Font);
        if (Bold != Regular && Bold.Owned) Raylib.UnloadFont(Bold.Font);
    }

    // The file's bytes when its tables are whole, or null (with a warning) when they would crash the rasteriser.
    private static byte[]? Checked(string? path, Log log)
    {
        if (path is null) return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The font file \"{path}\" cannot be read ({e.Message}); text uses the built-in font.");
            return null;
        }
        if (FontTables.Problem(data) is not { } problem) return data;
        log.Warning($"The font file \"{path}\" is damaged: {problem}; text uses the built-in font.");
        return null;
    }

    private static FontFace Load(byte[]? data)
    {
        if (data is not null)
        {
            var font = Rasterise(data);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new FontFace(font, owned: true);
            }
        }
        return new FontFace(Raylib.GetFontDefault(), owned: false);
    }

    private static unsafe Font Rasterise(byte[] data)
    {
        var codepoints = Codepoints();
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs is null) return default;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
            var font = new Font
            {
                BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = Padding,
                Texture = Raylib.LoadTextureFromImage(atlas), Recs = recs, Glyphs = glyphs,
            };
            Raylib.UnloadImage(atlas);
            return font;
        }
    }

    private static int[] Codepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c <= 126; c++) codepoints.Add(c);
        for (var c = 160; c <= 255; c++) codepoints.Add(c);
        return codepoints.ToArray();
    }
}
