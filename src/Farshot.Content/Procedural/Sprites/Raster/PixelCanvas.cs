using System.Numerics;
using System.Runtime.CompilerServices;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>
/// A transparent picture that shapes are painted onto in order, each blended over what is there (straight alpha),
/// with edges anti-aliased from the shapes' distances. Only the pixels under a shape's bounds are visited.
/// <see cref="ToSprite"/> hands the pixels over rather than copying them, so a finished canvas takes no more drawing.
/// </summary>
internal sealed class PixelCanvas
{
    private readonly Color[] _pixels;
    private Sprite? _finished;

    /// <summary>A clear canvas of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A canvas needs a positive size (got {width} × {height}).");
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixel in column <paramref name="x"/>, row <paramref name="y"/> from the top.</summary>
    public Color this[int x, int y] => _pixels[y * Width + x];

    /// <summary>Fills <paramref name="shape"/> with one colour.</summary>
    public void Fill(IShape shape, Color color) => Fill(shape, Paint.Solid(color));

    /// <summary>Fills <paramref name="shape"/> with <paramref name="paint"/>, its edge a one-pixel blend.</summary>
    public void Fill(IShape shape, Paint paint) =>
        Composite(new Pass(shape, Vector2.Zero, paint, 0, 0.5f), shape.Bounds.Grown(1));

    /// <summary>A band of <paramref name="width"/> pixels just outside the edge of <paramref name="shape"/>.</summary>
    public void Outline(IShape shape, Color color, float width)
    {
        if (!(width > 0)) throw new ArgumentOutOfRangeException(nameof(width), width, "An outline needs a positive width.");
        Composite(new Pass(shape, Vector2.Zero, Paint.Solid(color), width, 0.5f), shape.Bounds.Grown(width + 1));
    }

    /// <summary>
    /// The soft shadow <paramref name="shape"/> casts, moved by <paramref name="offset"/>, its edge fading over <paramref name="blur"/>
    /// pixels each way. It is left out wherever the shape itself covers it fully, so paint the shape over it next.
    /// </summary>
    public void Shadow(IShape shape, Color color, Vector2 offset, float blur)
    {
        if (!(blur > 0)) throw new ArgumentOutOfRangeException(nameof(blur), blur, "A shadow needs a positive blur.");
        Composite(new Pass(shape, offset, Paint.Solid(color), 0, blur, hiddenUnder: shape), shape.Bounds.Grown(blur + 1).Moved(offset));
    }

    /// <summary>
    /// The picture as a sprite, which takes over the pixels; the canvas is finished after this. A caption goes in
    /// <paramref name="captionArea"/> (pixels from the top-left) when one is given.
    /// </summary>
    public Sprite ToSprite(string name, string? caption = null, (Vector2 Min, Vector2 Size)? captionArea = null)
    {
        EnsureOpen();
        _finished = new Sprite(name, Width, Height, _pixels) { Caption = caption, CaptionArea = captionArea };
        return _finished;
    }

    // Coverage runs from 1 at distance -softness to 0 at +softness; with a band of width w the distance is measured
    // from the middle of the strip just outside the edge. Every shape's distance changes by at most one pixel per pixel,
    // so one look at a block's centre settles blocks lying wholly inside or outside; blocks on the edge are split in four
    // until they are small, and only those go pixel by pixel. Blocks a shadow's caster will cover are skipped the same way.
    // Runs a handful of times at start-up, far too few calls for tiered compilation to optimise it in time.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Composite(in Pass pass, ShapeBounds area)
    {
        EnsureOpen();
        const int block = 16;
        var left = Math.Max(0, (int)MathF.Floor(area.Min.X));
        var top = Math.Max(0, (int)MathF.Floor(area.Min.Y));
        var right = Math.Min(Width, (int)MathF.Ceiling(area.Max.X));
        var bottom = Math.Min(Height, (int)MathF.Ceiling(area.Max.Y));
        for (var y = top; y < bottom; y += block)
            for (var x = left; x < right; x += block)
                CompositeBlock(pass, x, y, Math.Min(x + block, right), Math.Min(y + block, bottom));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CompositeBlock(in Pass pass, int left, int top, int right, int bottom)
    {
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
            CompositeBlock(pass, left, top, midX, midY);
            CompositeBlock(pass, midX, top, right, midY);
            CompositeBlock(pass, left, midY, midX, bottom);
            CompositeBlock(pass, midX, midY, right, bottom);
            return;
        }
        for (var y = top; y < bottom; y++)
        {
            var colour = pass.Paint.At(y + 0.5f);
            for (var x = left; x < right; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                if (partlyHidden && pass.HiddenDepthAt(point) >= 0) continue;
                var coverage = whollyInside ? 1 : pass.CoverageAt(point);
                if (coverage > 0) Blend(y * Width + x, colour, coverage);
            }
        }
    }

    private void EnsureOpen()
    {
        if (_finished is not null)
            throw new InvalidOperationException($"This canvas already became sprite \"{_finished.Name}\"; start a new canvas to draw more.");
    }

    private void Blend(int index, Color source, float coverage)
    {
        var a = source.A * coverage;
        if (a <= 0) return;
        if (a >= 1)
        {
            _pixels[index] = source;
            return;
        }
        var under = _pixels[index];
        if (under.A <= 0)
        {
            _pixels[index] = source with { A = a };
            return;
        }
        var keep = under.A * (1 - a);
        var alpha = a + keep;
        _pixels[index] = new Color(
            (source.R * a + under.R * keep) / alpha,
            (source.G * a + under.G * keep) / alpha,
            (source.B * a + under.B * keep) / alpha,
            alpha);
    }
}
