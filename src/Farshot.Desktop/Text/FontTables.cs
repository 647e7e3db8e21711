using System.Buffers.Binary;

namespace Farshot.Desktop.Text;

/// <summary>
/// Checks a font file's table directory before the rasteriser sees it. The rasteriser trusts the offsets it reads,
/// so a truncated or damaged file crashes it natively; here every table must lie inside the file and the tables it
/// reads must be there, at least as long as the fields it reads from them.
/// </summary>
internal static class FontTables
{
    private const int DirectorySize = 12;
    private const int RecordSize = 16;

    // Outline-independent tables and the fixed-size part of each that is read directly.
    private static readonly (string Tag, int Length)[] Always = [("cmap", 4), ("head", 54), ("hhea", 36), ("hmtx", 4)];
    private static readonly (string Tag, int Length)[] TrueTypeOutlines = [("loca", 2), ("glyf", 10)];
    private static readonly (string Tag, int Length)[] CompactOutlines = [("CFF ", 4)];

    /// <summary>What is wrong with the font file <paramref name="file"/>, or null when the rasteriser can take it.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length < DirectorySize) return "it is too short to hold a table directory";
        var version = BinaryPrimitives.ReadUInt32BigEndian(file);
        var compact = version == 0x4F54544F; // "OTTO"
        if (!compact && version != 0x00010000 && version != 0x74727565) // "true"
            return "it does not start as a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0) return "its table directory is empty";
        if (file.Length < DirectorySize + (long)tables * RecordSize) return "its table directory runs past the end of the file";

        var lengths = new Dictionary<string, long>();
        for (var i = 0; i < tables; i++)
        {
            var record = file.Slice(DirectorySize + i * RecordSize, RecordSize);
            var tag = TagOf(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length) return $"its \"{tag}\" table runs past the end of the file";
            lengths.TryAdd(tag, length);
        }
        foreach (var (tag, least) in Always.Concat(compact ? CompactOutlines : TrueTypeOutlines))
        {
            if (!lengths.TryGetValue(tag, out var length)) return $"it has no \"{tag}\" table";
            if (length < least) return $"its \"{tag}\" table is too short";
        }
        return null;
    }

    private static string TagOf(ReadOnlySpan<byte> tag)
    {
        Span<char> text = stackalloc char[4];
        for (var i = 0; i < 4; i++) text[i] = tag[i] is >= 0x20 and < 0x7F ? (char)tag[i] : '?';
        return new string(text);
    }
}
