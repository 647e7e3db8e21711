using System.Numerics;
using System.Runtime.CompilerServices;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>
/// A transparent picture that shapes are painted onto in order, each blended over what is there (straight alpha),
/// with edges anti-aliased from the shapes' distances. Only the pixels under a shape's bounds are visited.
/// Shapes are only noted as they come; <see cref="ToSprite"/> paints them a strip of rows at a time in full-precision
/// colours and rounds each finished strip once into the sprite's bytes, so a picture is never held in floats whole.
/// </summary>
internal sealed class PixelCanvas
{
    private const int StripRows = 32;
    private readonly List<(Pass Pass, ShapeBounds Area)> _passes = [];
    private Sprite? _finished;

    /// <summary>A clear canvas of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A canvas needs a positive size (got {width} × {height}).");
        Width = width;
        Height = height;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixel in column <paramref name="x"/>, row <paramref name="y"/> from the top, as painted so far.</summary>
    public Color this[int x, int y]
    {
        get
        {
            if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
                throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is off the {Width} × {Height} canvas.");
            var row = new Color[Width];
            PaintStrip(row, y, y + 1);
            return row[x];
        }
    }

    /// <summary>Fills <paramref name="shape"/> with one colour.</summary>
    public void Fill(IShape shape, Color color) => Fill(shape, Paint.Solid(color));

    /// <summary>Fills <paramref name="shape"/> with <paramref name="paint"/>, its edge a one-pixel blend.</summary>
    public void Fill(IShape shape, Paint paint) =>
        Note(new Pass(shape, Vector2.Zero, paint, 0, 0.5f), shape.Bounds.Grown(1));

    /// <summary>A band of <paramref name="width"/> pixels just outside the edge of <paramref name="shape"/>.</summary>
    public void Outline(IShape shape, Color color, float width)
    {
        if (!(width > 0)) throw new ArgumentOutOfRangeException(nameof(width), width, "An outline needs a positive width.");
        Note(new Pass(shape, Vector2.Zero, Paint.Solid(color), width, 0.5f), shape.Bounds.Grown(width + 1));
    }

    /// <summary>
    /// The soft shadow <paramref name="shape"/> casts, moved by <paramref name="offset"/>, its edge fading over <paramref name="blur"/>
    /// pixels each way. It is left out wherever the shape itself covers it fully, so paint the shape over it next.
    /// </summary>
    public void Shadow(IShape shape, Color color, Vector2 offset, float blur)
    {
        if (!(blur > 0)) throw new ArgumentOutOfRangeException(nameof(blur), blur, "A shadow needs a positive blur.");
        Note(new Pass(shape, offset, Paint.Solid(color), 0, blur, hiddenUnder: shape), shape.Bounds.Grown(blur + 1).Moved(offset));
    }

    /// <summary>
    /// The picture as a sprite; the canvas is finished after this. A caption goes in
    /// <paramref name="captionArea"/> (pixels from the top-left) when one is given.
    /// </summary>
    public Sprite ToSprite(string name, string? caption = null, (Vector2 Min, Vector2 Size)? captionArea = null)
    {
        EnsureOpen();
        var pixels = new Rgba8[Width * Height];
        var strip = new Color[Width * Math.Min(StripRows, Height)];
        for (var top = 0; top < Height; top += StripRows)
        {
            var bottom = Math.Min(top + StripRows, Height);
            PaintStrip(strip, top, bottom);
            var into = pixels.AsSpan(top * Width, (bottom - top) * Width);
            for (var i = 0; i < into.Length; i++) into[i] = Rgba8.From(strip[i]);
        }
        _finished = new Sprite(name, Width, Height, pixels) { Caption = caption, CaptionArea = captionArea };
        return _finished;
    }

    private void Note(Pass pass, ShapeBounds area)
    {
        EnsureOpen();
        _passes.Add((pass, area));
    }

    // Rows stripTop..stripBottom of the picture into strip, every noted shape in order.
    private void PaintStrip(Color[] strip, int stripTop, int stripBottom)
    {
        Array.Clear(strip);
        foreach (var (pass, area) in _passes) Composite(pass, area, strip, stripTop, stripBottom);
    }

    // Coverage runs from 1 at distance -softness to 0 at +softness; with a band of width w the distance is measured
    // from the middle of the strip just outside the edge. Every shape's distance changes by at most one pixel per pixel,
    // so one look at a block's centre settles blocks lying wholly inside or outside; blocks on the edge are split in four
    // until they are small, and only those go pixel by pixel. Blocks a shadow's caster will cover are skipped the same way.
    // Blocks lie where they would on the whole picture whatever the strip, so a pixel comes out the same in any strip.
    // Runs a handful of times at start-up, far too few calls for tiered compilation to optimise it in time.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Composite(in Pass pass, ShapeBounds area, Color[] strip, int stripTop, int stripBottom)
    {
        const int block = 16;
        var left = Math.Max(0, (int)MathF.Floor(area.Min.X));
        var top = Math.Max(0, (int)MathF.Floor(area.Min.Y));
        var right = Math.Min(Width, (int)MathF.Ceiling(area.Max.X));
        var bottom = Math.Min(Height, (int)MathF.Ceiling(area.Max.Y));
        for (var y = top; y < bottom; y += block)
        {
            if (y + block <= stripTop || y >= stripBottom) continue;
            for (var x = left; x < right; x += block)
                CompositeBlock(pass, x, y, Math.Min(x + block, right), Math.Min(y + block, bottom), strip, stripTop, stripBottom);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CompositeBlock(in Pass pass, int left, int top, int right, int bottom, Color[] strip, int stripTop, int stripBottom)
    {
        if (bottom <= stripTop || top >= stripBottom) return;
        var centre = new Vector2(left + right, top + bottom) / 2;
        var halfDiagonal = new Vector2(right - left - 1, bottom - top - 1).Length() / 2;
        var d = pass.DistanceAt(centre);
        var hiddenDepth = pass.HiddenDepthAt(centre);
        if (d - halfDiagonal >= pass.Softness || hiddenDepth - halfDiagonal >= 0) return;
        var whollyInside = d + halfDiagonal <= -pass.Softness;
        var partlyHidden = hiddenDepth + halfDiagonal >= 0;
        if ((!whollyInside || partlyHidden) && right - left > 2 && bottom - top > 2)
        {
            var midX = (left + right) / 2;
            var midY = (top + bottom) / 2;
            CompositeBlock(pass, left, top, midX, midY, strip, stripTop, stripBottom);
            CompositeBlock(pass, midX, top, right, midY, strip, stripTop, stripBottom);
            CompositeBlock(pass, left, midY, midX, bottom, strip, stripTop, stripBottom);
            CompositeBlock(pass, midX, midY, right, bottom, strip, stripTop, stripBottom);
            return;
        }
        for (var y = Math.Max(top, stripTop); y < Math.Min(bottom, stripBottom); y++)
        {
            var colour = pass.Paint.At(y + 0.5f);
            for (var x = left; x < right; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                if (partlyHidden && pass.HiddenDepthAt(point) >= 0) continue;
                var coverage = whollyInside ? 1 : pass.CoverageAt(point);
                if (coverage > 0) Blend(strip, (y - stripTop) * Width + x, colour, coverage);
            }
        }
    }

    private void EnsureOpen()
    {
        if (_finished is not null)
            throw new InvalidOperationException($"This canvas already became sprite \"{_finished.Name}\"; start a new canvas to draw more.");
    }

    private static void Blend(Color[] pixels, int index, Color source, float coverage)
    {
        var a = source.A * coverage;
        if (a <= 0) return;
        if (a >= 1)
        {
            pixels[index] = source;
            return;
        }
        var under = pixels[index];
        if (under.A <= 0)
        {
            pixels[index] = source with { A = a };
            return;
        }
        var keep = under.A * (1 - a);
        var alpha = a + keep;
        pixels[index] = new Color(
            (source.R * a + under.R * keep) / alpha,
            (source.G * a + under.G * keep) / alpha,
            (source.B * a + under.B * keep) / alpha,
            alpha);
    }
}
