using Farshot.Engine.Rendering;
using Xunit;

namespace Farshot.Engine.Tests.Rendering;

public sealed class Rgba8Tests
{
    // Decoded pictures and video frames arrive as bytes: a byte must come back as itself through a colour.
    [Fact]
    public void Every_byte_survives_the_trip_through_a_colour()
    {
        for (var b = 0; b < 256; b++)
        {
            var pixel = new Rgba8((byte)b, (byte)(255 - b), (byte)b, (byte)(255 - b));
            Assert.Equal(pixel, Rgba8.From(pixel.ToColor()));
        }
    }

    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(0.499f, 127)]
    [InlineData(-0.2f, 0)]
    [InlineData(1.7f, 255)]
    [InlineData(float.NaN, 0)]
    public void A_channel_rounds_to_the_nearest_byte_and_clamps(float value, byte expected) =>
        Assert.Equal(expected, Rgba8.Channel(value));
}
