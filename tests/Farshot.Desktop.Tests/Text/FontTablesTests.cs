/*
 * Feeds FontTables.Problem the platform's own sans-serif font, first whole and then damaged in one
 * chosen way, and compares the fault it reports. Null means that no problem was found. Damage is
 * done to bytes in memory, with Record finding the directory entry to alter, so the installed font
 * stays untouched.
 */
using System.Buffers.Binary;
using System.Text;
using Farshot.Desktop.Text;
using Farshot.Tests.Shared;

namespace Farshot.Desktop.Tests.Text;

/// <summary>A font file reaches the rasteriser only when its table directory is whole.</summary>
public sealed class FontTablesTests
{
    /// <summary>
    /// Reads the file again on each access, so a test may change the array it gets without
    /// affecting another.
    /// </summary>
    private static byte[] RealFont
    {
        get
        {
            RequiredTool.Program("fc-match", "fontconfig");
            return File.ReadAllBytes(RequiredTool.Found(FontLocator.SansSerif(bold: false), "sans-serif font", "fonts-dejavu-core"));
        }
    }

    [SkippableFact]
    public void The_platform_font_passes() => Assert.Null(FontTables.Problem(RealFont));

    [SkippableTheory]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(0.999)]
    public void A_truncated_copy_of_the_font_is_refused(double kept)
    {
        var truncated = RealFont.AsSpan(0, (int)(RealFont.Length * kept));

        Assert.Contains("runs past the end of the file", FontTables.Problem(truncated));
    }

    /// <summary>
    /// The first value selects the damage in the switch below and the second is part of the
    /// expected message. A name without a matching case would leave the font whole.
    /// </summary>
    public static TheoryData<string, string> DamagedHeaders => new()
    {
        { "cut to 8 bytes", "too short to hold a table directory" },
        { "version ttcf", "does not start as a TrueType or OpenType font" },
        { "version zero", "does not start as a TrueType or OpenType font" },
        { "no tables", "table directory is empty" },
        { "65535 tables", "table directory runs past the end of the file" },
        { "head far away", "\"head\" table runs past the end of the file" },
        { "glyf wraps around", "\"glyf\" table runs past the end of the file" },
        { "cmap renamed", "no \"cmap\" table" },
        { "loca renamed", "no \"loca\" table" },
        { "head short", "\"head\" table is too short" },
        { "compact outlines without CFF", "no \"CFF \" table" },
    };

    [SkippableTheory]
    [MemberData(nameof(DamagedHeaders))]
    public void A_font_with_a_damaged_header_is_refused_with_its_fault(string damage, string problem)
    {
        var font = RealFont.ToArray();
        // Only the case that shortens the file changes this; the others pass the full length.
        var cut = font.Length;
        switch (damage)
        {
            case "cut to 8 bytes": cut = 8; break;
            case "version ttcf": Encoding.ASCII.GetBytes("ttcf").CopyTo(font, 0); break;
            case "version zero": BinaryPrimitives.WriteUInt32BigEndian(font, 0); break;
            // The table count is the big-endian 16-bit number at byte 4, after the 4-byte version.
            case "no tables": BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 0); break;
            // Such a directory would take 12 + 65535 * 16 = 1048572 bytes, so the expected fault
            // needs a font file smaller than that.
            case "65535 tables": BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), ushort.MaxValue); break;
            // Bytes 8 to 11 of a record hold the table's offset and 12 to 15 its length. An offset
            // equal to the file's length puts the table wholly past the end.
            case "head far away": BinaryPrimitives.WriteUInt32BigEndian(Record(font, "head")[8..], (uint)font.Length); break;
            // In 32-bit arithmetic an offset of 1000 plus this length wraps round to 999 and would
            // look in range, so the case demands a check that does not overflow.
            case "glyf wraps around": BinaryPrimitives.WriteUInt32BigEndian(Record(font, "glyf")[12..], uint.MaxValue); break;
            case "cmap renamed": Encoding.ASCII.GetBytes("cmaq").CopyTo(Record(font, "cmap")); break;
            case "loca renamed": Encoding.ASCII.GetBytes("locb").CopyTo(Record(font, "loca")); break;
            case "head short": BinaryPrimitives.WriteUInt32BigEndian(Record(font, "head")[12..], 20); break;
            // OTTO announces outlines in a "CFF " table, which a font with glyf outlines does not
            // have.
            case "compact outlines without CFF": Encoding.ASCII.GetBytes("OTTO").CopyTo(font, 0); break;
        }

        Assert.Contains(problem, FontTables.Problem(font.AsSpan(0, cut)));
    }

    // The directory record of the table named by tag.
    private static Span<byte> Record(byte[] font, string tag)
    {
        // Records of 16 bytes follow a 12-byte header, so the third starts at 12 + 2 * 16 = 44.
        // The span returned is a view of the array, and writing to it changes the font itself.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            var record = font.AsSpan(12 + i * 16, 16);
            if (Encoding.ASCII.GetString(record[..4]) == tag) return record;
        }
        throw new InvalidOperationException($"the font has no {tag} table");
    }
}
