/*
 * Compares PngDecoder with ffmpeg on small pictures that ffmpeg itself writes, then checks that
 * damaged or oversized input is refused with a telling reason. Png makes the file in the test's
 * temporary folder, and both the decoder and the ffmpeg read-back start from it.
 */
using Farshot.Engine.Rendering;
using Farshot.Engine.Tests.Services;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tests.Ui;

public sealed class PngDecoderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    // A 13 × 7 test picture stored by ffmpeg's own encoder in the given pixel format, with every row filter it has.
    private byte[] Png(string pixelFormat)
    {
        var path = _folder.File(pixelFormat + ".png");
        FfmpegTool.Run("-f", "lavfi", "-i", "testsrc=size=13x7:rate=1", "-frames:v", "1", "-vf", "format=" + pixelFormat, "-pred", "mixed", "-f", "image2", "-c:v", "png", path);
        return File.ReadAllBytes(path);
    }

    [SkippableTheory]
    [InlineData("rgba")]
    [InlineData("rgb24")]
    [InlineData("gray")]
    [InlineData("ya8")]
    [InlineData("pal8")]
    public void A_picture_decodes_to_the_pixels_ffmpeg_reads_from_it(string pixelFormat)
    {
        var png = Png(pixelFormat);
        // Reads the file that Png has just written, so that call must come first. The output is
        // bare RGBA rows: 13 × 7 × 4 = 364 bytes.
        var expected = FfmpegTool.Run("-i", _folder.File(pixelFormat + ".png"), "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1");

        var sprite = PngDecoder.Decode(png, "test", 1000, out var reason);

        Assert.True(sprite is not null, reason);
        Assert.Equal((13, 7), (sprite.Width, sprite.Height));
        // Pixel i starts at byte i × 4, row by row from the top: pixel 14, the second of the
        // second row, takes bytes 56 to 59.
        var want = Enumerable.Range(0, 13 * 7).Select(i => new Rgba8(expected[i * 4], expected[i * 4 + 1], expected[i * 4 + 2], expected[i * 4 + 3]));
        Assert.Equal(want, sprite.Pixels);
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "gif", "PNG signature" },
        { "checksum", "checksum" },
        { "cut", "runs past the end" },
        { "huge", "more than the 90 allowed" },
    };

    [SkippableTheory]
    [MemberData(nameof(Refusals))]
    public void A_file_that_is_not_a_sound_png_is_refused_with_the_reason(string fault, string expected)
    {
        var png = Png("rgba");
        // The final chunk fills the last 12 bytes, so cutting 20 breaks into the chunk before it.
        // "huge" keeps the file whole and lowers the limit instead: 13 × 7 is 91 pixels, one over
        // 90.
        var bytes = fault switch
        {
            "gif" => "GIF89a...."u8.ToArray(),
            "checksum" => Flip(png, 40),
            "cut" => png[..(png.Length - 20)],
            _ => png,
        };

        var sprite = PngDecoder.Decode(bytes, "test", fault == "huge" ? 90 : 1000, out var reason);

        Assert.Null(sprite);
        Assert.Contains(expected, reason, StringComparison.Ordinal);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        // Inverting the bits always changes the byte. Byte 40 falls in the second chunk's type,
        // which its checksum covers, while the chunk's length stays intact.
        copy[at] ^= 0xFF;
        return copy;
    }

    public void Dispose() => _folder.Dispose();
}
