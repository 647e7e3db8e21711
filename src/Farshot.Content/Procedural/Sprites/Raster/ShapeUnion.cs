using System.Numerics;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>Several shapes drawn as one, so an outline or shadow runs around the whole silhouette.</summary>
internal sealed class ShapeUnion : IShape
{
    private readonly IShape[] _parts;

    /// <summary>The union of <paramref name="parts"/>.</summary>
    public ShapeUnion(params IShape[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException("A union needs at least one shape.", nameof(parts));
        _parts = (IShape[])parts.Clone();
        var bounds = _parts[0].Bounds;
        foreach (var p in _parts) bounds = bounds.Union(p.Bounds);
        Bounds = bounds;
    }

    /// <inheritdoc />
    public ShapeBounds Bounds { get; }

    /// <inheritdoc />
    public float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        foreach (var p in _parts) nearest = MathF.Min(nearest, p.Distance(point));
        return nearest;
    }
}
