using System.Numerics;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>One drawing operation of a <see cref="PixelCanvas"/>: a shape, where it sits, what it is painted with and how its edge falls off.</summary>
internal readonly struct Pass
{
    private readonly IShape _shape;
    private readonly Vector2 _offset;
    private readonly float _halfBand;
    private readonly IShape? _hiddenUnder;

    /// <summary>
    /// Paints <paramref name="shape"/> moved by <paramref name="offset"/>; a <paramref name="band"/> above zero paints only a strip
    /// that wide just outside its edge. Pixels that <paramref name="hiddenUnder"/> will cover fully are skipped.
    /// </summary>
    public Pass(IShape shape, Vector2 offset, Paint paint, float band, float softness, IShape? hiddenUnder = null)
    {
        _hiddenUnder = hiddenUnder;
        _shape = shape;
        _offset = offset;
        _halfBand = band / 2;
        Paint = paint;
        Softness = softness;
    }

    /// <summary>What the covered pixels are painted with.</summary>
    public Paint Paint { get; }

    /// <summary>Half the width, in pixels, over which the edge fades from covered to clear.</summary>
    public float Softness { get; }

    /// <summary>Signed distance from <paramref name="point"/> to the painted area's edge.</summary>
    public float DistanceAt(Vector2 point)
    {
        var d = _shape.Distance(point - _offset);
        return _halfBand > 0 ? MathF.Abs(d - _halfBand) - _halfBand : d;
    }

    /// <summary>How far inside full cover by the hiding shape <paramref name="point"/> lies: zero or more means the pixel will be painted over.</summary>
    public float HiddenDepthAt(Vector2 point) => _hiddenUnder is null ? float.MinValue : -0.5f - _hiddenUnder.Distance(point);

    /// <summary>How much of the pixel centred at <paramref name="point"/> is painted, 0..1.</summary>
    public float CoverageAt(Vector2 point)
    {
        var coverage = Math.Clamp(0.5f - DistanceAt(point) / (2 * Softness), 0, 1);
        // Wide soft edges get an S-curve so shadows fade out without a visible rim.
        return Softness > 0.5f ? coverage * coverage * (3 - 2 * coverage) : coverage;
    }
}
