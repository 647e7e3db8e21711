using System.Numerics;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>A filled polygon (convex or not) through its corners in order: tails, notches, small triangles.</summary>
internal sealed class Polygon : IShape
{
    private readonly Vector2[] _corners;

    /// <summary>A polygon through <paramref name="corners"/>, closed back to the first.</summary>
    public Polygon(params Vector2[] corners)
    {
        if (corners.Length < 3) throw new ArgumentException($"A polygon needs at least 3 corners, got {corners.Length}.", nameof(corners));
        _corners = (Vector2[])corners.Clone();
        var min = _corners[0];
        var max = _corners[0];
        foreach (var c in _corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        Bounds = new ShapeBounds(min, max);
    }

    /// <inheritdoc />
    public ShapeBounds Bounds { get; }

    /// <inheritdoc />
    public float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = _corners.Length - 1; i < _corners.Length; j = i++)
        {
            var a = _corners[j];
            var b = _corners[i];
            nearest = MathF.Min(nearest, Segment.Distance(point, a, b));
            // Even-odd rule: count the edges a ray to the right crosses.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }
        return inside ? -nearest : nearest;
    }
}
