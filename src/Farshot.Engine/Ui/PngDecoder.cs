/*
 * Turns the bytes of a PNG into a sprite: one pass over the chunks, then inflating, unfiltering
 * and unpacking. Read gathers the header, the palette and the joined IDAT bodies; Inflate yields
 * the filtered rows, and ToPixels restores them top to bottom while PixelAt turns samples into
 * colours. Later stages size their buffers and pick their branches from the header, so ReadHeader
 * must have accepted it first. A helper refuses a picture by throwing what Bad builds, and Decode
 * turns that into null and a reason.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Farshot.Engine.Rendering;

namespace Farshot.Engine.Ui;

/// <summary>
/// Reads PNG pictures into sprites: 8-bit grey, grey with alpha, RGB and RGBA, and palettes of 1, 2, 4 or 8 bits,
/// not interlaced. Every chunk's checksum is checked, and the size is bounded before anything is inflated, so a
/// hostile file costs at most the bound.
/// </summary>
public static class PngDecoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>
    /// Decodes <paramref name="data"/> into a sprite named <paramref name="name"/>; null, with the reason, when it is
    /// not a PNG this reader takes or it holds more than <paramref name="maxPixels"/> pixels.
    /// </summary>
    public static Sprite? Decode(ReadOnlySpan<byte> data, string name, int maxPixels, out string reason)
    {
        try
        {
            reason = "";
            return Read(data, name, maxPixels);
        }
        catch (InvalidDataException e)
        {
            // ZLibStream reports corrupt compressed data with this same exception type, so its
            // message can land here as well as those from Bad.
            reason = e.Message;
            return null;
        }
    }

    private static Sprite Read(ReadOnlySpan<byte> data, string name, int maxPixels)
    {
        if (data.Length < Signature.Length || !data[..Signature.Length].SequenceEqual(Signature)) throw Bad("it does not start with the PNG signature");
        var header = default(Header);
        var seenHeader = false;
        var palette = Array.Empty<Rgba8>();
        using var compressed = new MemoryStream();
        var at = Signature.Length;
        while (true)
        {
            // Length, type and checksum take 4 bytes each, so even a chunk with an empty body
            // needs 12.
            if (data.Length - at < 12) throw Bad("it ends inside a chunk");
            var length = BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            // Keeps the slices and int casts below in range: with 20 bytes left, a body may hold
            // at most 8.
            if (length > int.MaxValue || length > data.Length - at - 12) throw Bad("a chunk runs past the end of the file");
            // The checksum covers the type and body but not the length, so the two are sliced
            // together.
            var typeAndBody = data.Slice(at + 4, 4 + (int)length);
            var type = typeAndBody[..4];
            var body = typeAndBody[4..];
            if (Crc(typeAndBody) != BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8 + (int)length)..])) throw Bad("a chunk's checksum is wrong");
            at += 12 + (int)length;
            if (type.SequenceEqual("IHDR"u8))
            {
                header = ReadHeader(body, maxPixels);
                seenHeader = true;
            }
            else if (!seenHeader)
            {
                throw Bad("the header chunk is not first");
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                if (body.Length % 3 != 0 || body.Length > 256 * 3) throw Bad("the palette's length is wrong");
                palette = new Rgba8[body.Length / 3];
                for (var i = 0; i < palette.Length; i++) palette[i] = new Rgba8(body[i * 3], body[i * 3 + 1], body[i * 3 + 2]);
            }
            else if (type.SequenceEqual("tRNS"u8) && header.ColorType == 3)
            {
                // Sets alpha on the leading palette entries already read; entries beyond a shorter
                // list keep theirs, and surplus bytes are ignored.
                for (var i = 0; i < body.Length && i < palette.Length; i++) palette[i] = palette[i] with { A = body[i] };
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // The IDAT bodies form one zlib stream that may be cut at any byte, so they are
                // joined before inflating.
                compressed.Write(body);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
            else if ((type[0] & 0x20) == 0)
            {
                // Bit 0x20 is the letter's case: an upper-case first letter marks a chunk needed
                // for decoding, while lower-case ones such as tEXt are skipped.
                throw Bad($"it needs the chunk {System.Text.Encoding.ASCII.GetString(type)}, which this reader does not know");
            }
        }
        if (header.ColorType == 3 && palette.Length == 0) throw Bad("a palette picture has no palette");
        var rows = Inflate(compressed, header);
        return new Sprite(name, header.Width, header.Height, ToPixels(rows, header, palette));
    }

    private readonly record struct Header(int Width, int Height, int BitDepth, int ColorType)
    {
        public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };

        /// <summary>
        /// Rounds up to whole bytes: 5 pixels at 2 bits are 10 bits, so 2 bytes.
        /// </summary>
        public int RowBytes => (Width * Channels * BitDepth + 7) / 8;

        /// <summary>
        /// How far back the filters look for the left neighbour: 4 for RGBA, and at least 1 where
        /// several pixels share a byte.
        /// </summary>
        public int PixelBytes => Math.Max(1, Channels * BitDepth / 8);
    }

    private static Header ReadHeader(ReadOnlySpan<byte> body, int maxPixels)
    {
        if (body.Length != 13) throw Bad("the header chunk's length is wrong");
        var width = BinaryPrimitives.ReadUInt32BigEndian(body);
        var height = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        // Multiplied as ulong because 65536 × 65536 would wrap to 0 in 32 bits and pass the limit.
        if (width == 0 || height == 0 || (ulong)width * height > (ulong)maxPixels)
            throw Bad($"it is {width} × {height} pixels, more than the {maxPixels} allowed or none");
        var header = new Header((int)width, (int)height, body[8], body[9]);
        var depthFits = header.ColorType switch
        {
            0 or 2 or 4 or 6 => header.BitDepth == 8,
            3 => header.BitDepth is 1 or 2 or 4 or 8,
            _ => false,
        };
        if (!depthFits) throw Bad($"colour type {header.ColorType} at {header.BitDepth} bits is not read");
        if (body[10] != 0 || body[11] != 0) throw Bad("its compression or filter method is unknown");
        if (body[12] != 0) throw Bad("interlaced pictures are not read");
        return header;
    }

    // Inflates exactly the rows the header promises; a stream that would inflate to more is refused, not read on.
    private static byte[] Inflate(MemoryStream compressed, Header header)
    {
        // One filter byte precedes each row: 4 × 2 RGB pixels need (12 + 1) × 2 = 26 bytes.
        var rows = new byte[(long)(header.RowBytes + 1) * header.Height];
        // Writing left the position at the end.
        compressed.Position = 0;
        try
        {
            using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
            inflater.ReadExactly(rows);
            if (inflater.ReadByte() >= 0) throw Bad("its picture data is longer than its size");
        }
        catch (EndOfStreamException)
        {
            // Translated because Decode does not catch EndOfStreamException.
            throw Bad("its picture data is shorter than its size");
        }
        return rows;
    }

    private static Rgba8[] ToPixels(byte[] rows, Header header, Rgba8[] palette)
    {
        var stride = header.RowBytes;
        var bpp = header.PixelBytes;
        // Stays all zero for the first row, which has none above it.
        var previous = new byte[stride];
        var pixels = new Rgba8[header.Width * header.Height];
        for (var y = 0; y < header.Height; y++)
        {
            var row = rows.AsSpan(y * (stride + 1) + 1, stride);
            Unfilter(rows[y * (stride + 1)], row, previous, bpp);
            for (var x = 0; x < header.Width; x++) pixels[y * header.Width + x] = PixelAt(row, x, header, palette);
            // The next row's filter needs these restored bytes, so the copy follows Unfilter.
            row.CopyTo(previous);
        }
        return pixels;
    }

    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        // Runs left to right in place, so the bytes read to the left are already restored. Sums
        // wrap at 256: 200 + 100 gives 44.
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0;
            int up = above[i];
            int upLeft = i >= bpp ? above[i - bpp] : 0;
            row[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                4 => Paeth(left, up, upLeft),
                _ => throw Bad($"row filter {filter} is unknown"),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, so b wins at distance 2.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    private static Rgba8 PixelAt(ReadOnlySpan<byte> row, int x, Header header, Rgba8[] palette)
    {
        switch (header.ColorType)
        {
            case 0: return new Rgba8(row[x], row[x], row[x]);
            case 2: return new Rgba8(row[x * 3], row[x * 3 + 1], row[x * 3 + 2]);
            case 4: return new Rgba8(row[x * 2], row[x * 2], row[x * 2], row[x * 2 + 1]);
            case 6: return new Rgba8(row[x * 4], row[x * 4 + 1], row[x * 4 + 2], row[x * 4 + 3]);
        }
        var bits = header.BitDepth;
        var bit = x * bits;
        // Pixels are packed from the high bits down. At 2 bits, pixel 5 starts at bit 10: byte 1,
        // shifted right by 4, masked with 3.
        var index = (row[bit / 8] >> (8 - bits - bit % 8)) & ((1 << bits) - 1);
        // A palette may hold fewer entries than the bit depth can address.
        if (index >= palette.Length) throw Bad($"palette entry {index} is past the palette's {palette.Length}");
        return palette[index];
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var c = 0xFFFFFFFFu;
        // Table-driven CRC-32: each entry holds the effect of eight single-bit steps, so a byte
        // costs one lookup.
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that call sites write throw and the
    /// compiler sees the path end there.
    /// </summary>
    private static InvalidDataException Bad(string why) => new(why);
}
