/*
 * Checks how Letterbox fits the 1080 × 1920 logical screen into a window of any size and maps
 * window points back to it. Fit computes the destination rectangle, and ToLogical undoes its
 * offset and scale. Window y grows downwards and logical y upwards, so the mapping also flips.
 */
using System.Numerics;
using Farshot.Desktop.Drawing;

namespace Farshot.Desktop.Tests.Drawing;

public sealed class LetterboxTests
{
    /// <summary>
    /// A float as third argument to Assert.Equal is a tolerance, not a number of decimals.
    /// </summary>
    private const float Near = 1e-3f;

    [Theory]
    [InlineData(540, 960, 0f, 0f, 540f, 960f)]
    [InlineData(1080, 1920, 0f, 0f, 1080f, 1920f)]
    [InlineData(1280, 1024, 352f, 0f, 576f, 1024f)]
    [InlineData(400, 1000, 0f, 144.444f, 400f, 711.111f)]
    public void The_logical_screen_fills_the_window_at_9_by_16_centred(int width, int height, float x, float y, float w, float h)
    {
        // In 1280 × 1024 the height limits: 1024 * 9 / 16 = 576 wide, leaving bars of (1280 - 576)
        // / 2 = 352. In 400 × 1000 the width limits, and the bars lie above and below.
        var destination = Letterbox.Fit(width, height).Destination;

        Assert.Equal(x, destination.X, Near);
        Assert.Equal(y, destination.Y, Near);
        Assert.Equal(w, destination.Width, Near);
        Assert.Equal(h, destination.Height, Near);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 1024)]
    [InlineData(400, 1000)]
    public void The_screens_corners_in_the_window_are_the_logical_corners_with_y_up(int width, int height)
    {
        var letterbox = Letterbox.Fit(width, height);
        var d = letterbox.Destination;

        // The top left of the window's picture is the logical point with the greatest y.
        AssertNear(new Vector2(0, 1920), letterbox.ToLogical(new Vector2(d.X, d.Y)));
        AssertNear(new Vector2(1080, 1920), letterbox.ToLogical(new Vector2(d.X + d.Width, d.Y)));
        AssertNear(new Vector2(0, 0), letterbox.ToLogical(new Vector2(d.X, d.Y + d.Height)));
        AssertNear(new Vector2(1080, 0), letterbox.ToLogical(new Vector2(d.X + d.Width, d.Y + d.Height)));
        AssertNear(new Vector2(540, 960), letterbox.ToLogical(new Vector2(width / 2f, height / 2f)));
    }

    // A point in a bar is not clamped onto the edge: it lies off the logical screen, so no button there is hit and a
    // drag that leaves the screen keeps its true path.
    [Theory]
    [InlineData(1280, 1024, 100f, 512f, -472.5f, 960f)]
    [InlineData(1280, 1024, 1180f, 512f, 1552.5f, 960f)]
    [InlineData(400, 1000, 200f, 72.222f, 540f, 2115f)]
    [InlineData(400, 1000, 200f, 927.778f, 540f, -195f)]
    public void A_point_in_the_bars_maps_off_the_logical_screen(int width, int height, float windowX, float windowY, float logicalX, float logicalY)
    {
        // First row: (100 - 352) * 1080 / 576 = -472.5.
        AssertNear(new Vector2(logicalX, logicalY), Letterbox.Fit(width, height).ToLogical(new Vector2(windowX, windowY)));
    }

    [Fact]
    public void A_window_shrunk_to_nothing_still_maps_to_finite_points()
    {
        // A size of zero would make the scale zero, and dividing by it gives NaN or infinity.
        var logical = Letterbox.Fit(0, 0).ToLogical(new Vector2(0, 0));

        Assert.True(float.IsFinite(logical.X) && float.IsFinite(logical.Y), $"{logical}");
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Looser than Near, since logical coordinates run up to about 2000 and scaling enlarges
        // rounding errors.
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
    }
}
