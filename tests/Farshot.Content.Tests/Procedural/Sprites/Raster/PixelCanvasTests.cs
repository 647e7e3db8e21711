/*
 * Pins down how PixelCanvas turns shapes into pixels: antialiased fills, alpha blending, outlines,
 * shadows and the handover to a Sprite. Most tests paint a small canvas and probe pixels whose
 * value can be worked out by hand from the distance between the pixel's centre and the shape's
 * edge. Drawing must come before ToSprite, which ends painting, while the canvas's indexer can
 * still be read afterwards and serves as the reference for the sprite's pixels.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Tests.Procedural.Sprites.Raster;

public class PixelCanvasTests
{
    private static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void A_fill_covers_inside_leaves_outside_clear_and_blends_the_edge()
    {
        var canvas = new PixelCanvas(64, 64);

        // Edge through the middle of column 40: half covered.
        canvas.Fill(new RoundedRectangle(0, 0, 40.5f, 64, 0), Red);

        // Pixel centres lie at x + 0.5. Column 39 is a whole pixel inside the edge at 40.5 and
        // fully covered, column 40 has its centre on the edge and gets 0.5, column 41 is a whole
        // pixel outside and gets nothing.
        Assert.Equal(Red, canvas[5, 5]);
        Assert.Equal(Red, canvas[39, 63]);
        Assert.Equal(0.5f, canvas[40, 20].A, 3);
        Assert.Equal(Color.Clear, canvas[41, 20]);
    }

    [Fact]
    public void Large_shapes_are_covered_block_by_block_exactly_as_pixel_by_pixel()
    {
        var canvas = new PixelCanvas(200, 120);
        var circle = new Circle(new(100, 60), 53.3f);

        canvas.Fill(circle, Red);

        for (var y = 0; y < 120; y++)
            for (var x = 0; x < 200; x++)
            {
                // Coverage is 0.5 minus the signed distance, which is negative inside, clamped to
                // 0..1. Pixel (153, 60) has its centre about 0.2 outside the circle, so it gets
                // about 0.3.
                var expected = Math.Clamp(0.5f - circle.Distance(new(x + 0.5f, y + 0.5f)), 0, 1);
                Assert.True(Math.Abs(canvas[x, y].A - expected) < 1e-4f, $"({x}, {y}): {canvas[x, y].A} instead of {expected}");
            }
    }

    [Fact]
    public void Painting_over_blends_by_alpha()
    {
        var canvas = new PixelCanvas(8, 8);
        var all = new RoundedRectangle(0, 0, 8, 8, 0);

        canvas.Fill(all, new Color(0, 0, 1, 0.5f));
        canvas.Fill(all, new Color(1, 0, 0, 0.5f));

        // Alpha is 0.5 + 0.5 × 0.5 = 0.75. Red supplies 0.5 of it and blue 0.25, and since colours
        // read back are not multiplied by alpha, they come out as 2/3 and 1/3.
        var p = canvas[4, 4];
        Assert.Equal(0.75f, p.A, 3);
        Assert.Equal(2 / 3f, p.R, 3);
        Assert.Equal(1 / 3f, p.B, 3);
    }

    [Fact]
    public void An_outline_is_a_band_just_outside_the_edge()
    {
        var canvas = new PixelCanvas(64, 64);

        canvas.Outline(new Circle(new(32, 32), 20), Red, 4);

        // The band runs from radius 20 to 24. The probes lie at about 0, 17.5, 22.5 and 26.5 from
        // the centre, so only the third is painted.
        Assert.Equal(Color.Clear, canvas[32, 32]);
        Assert.Equal(Color.Clear, canvas[32 + 17, 32]);
        Assert.Equal(Red, canvas[32 + 22, 32]);
        Assert.Equal(Color.Clear, canvas[32 + 26, 32]);
    }

    [Fact]
    public void A_shadow_fades_out_beyond_its_shape_and_leaves_out_what_the_shape_covers()
    {
        var canvas = new PixelCanvas(100, 60);
        var box = new RoundedRectangle(20, 10, 40, 30, 0);

        canvas.Shadow(box, Color.Black, new Vector2(10, 0), 6);

        // The shadow's box spans x 30 to 70 after the offset. Column 30 lies under the shape
        // itself (20 to 60) and stays clear; column 63 is 6.5 inside the shadow's edge and full,
        // column 70 sits on the edge at about half, and column 77 is 7.5 beyond it and clear.
        Assert.Equal(0f, canvas[30, 25].A);
        Assert.Equal(1f, canvas[63, 25].A, 3);
        Assert.InRange(canvas[70, 25].A, 0.3f, 0.7f);
        Assert.Equal(0f, canvas[77, 25].A);
    }

    [Fact]
    public void A_finished_canvas_gives_its_pixels_to_the_sprite_and_takes_no_more_drawing()
    {
        var canvas = new PixelCanvas(4, 2);
        canvas.Fill(new Circle(new(2, 1), 1), Red);

        var sprite = canvas.ToSprite("dot", "HI");

        Assert.Equal(("dot", 4, 2, "HI"), (sprite.Name, sprite.Width, sprite.Height, sprite.Caption));
        // This pixel is only partly covered by the dot, so the conversion of a fractional alpha is
        // compared too.
        Assert.Equal(Rgba8.From(canvas[1, 0]), sprite.Pixels[1]);
        var error = Assert.Throws<InvalidOperationException>(() => canvas.Fill(new Circle(new(2, 1), 1), Red));
        Assert.Contains("dot", error.Message);
        Assert.Throws<InvalidOperationException>(() => canvas.ToSprite("again"));
    }

    // The sprite is painted in strips of rows; shapes, shadows and outlines that straddle the strips' edges must come out
    // as the picture painted row by row does.
    [Fact]
    public void A_sprite_holds_every_pixel_as_painted_across_its_strips()
    {
        var canvas = new PixelCanvas(70, 100);
        var disc = new Circle(new(30, 40), 27.3f);
        canvas.Shadow(disc, new Color(0, 0, 0, 0.6f), new(3, 5), 6);
        canvas.Fill(disc, new Color(0.2f, 0.5f, 0.9f, 0.8f));
        canvas.Fill(new RoundedRectangle(9.5f, 58.3f, 50, 30, 7), new Color(1, 0.4f, 0.1f, 0.5f));
        canvas.Outline(new Ring(new(40, 63), 20, 6), new Color(1, 1, 1, 0.7f), 3);

        var sprite = canvas.ToSprite("strips");

        for (var y = 0; y < 100; y++)
            for (var x = 0; x < 70; x++)
                Assert.Equal(Rgba8.From(canvas[x, y]), sprite.Pixels[y * 70 + x]);
        // Guards the comparison above: without partly transparent pixels it would say nothing
        // about blended edges.
        Assert.Contains(sprite.Pixels, p => p.A is > 0 and < 255);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, -1)]
    public void A_canvas_needs_a_size(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new PixelCanvas(width, height));
}
