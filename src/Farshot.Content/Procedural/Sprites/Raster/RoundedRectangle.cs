using System.Numerics;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>A rectangle with circular corners; a corner radius of half the height makes a pill.</summary>
internal sealed class RoundedRectangle : IShape
{
    private readonly Vector2 _center;
    private readonly Vector2 _innerHalfSize;
    private readonly float _radius;

    /// <summary>A rectangle with its top-left corner at (<paramref name="left"/>, <paramref name="top"/>); the radius is capped at half the shorter side.</summary>
    public RoundedRectangle(float left, float top, float width, float height, float cornerRadius)
    {
        if (!(width > 0) || !(height > 0)) throw new ArgumentOutOfRangeException(nameof(width), $"A rectangle needs a positive size (got {width} × {height}).");
        if (!(cornerRadius >= 0)) throw new ArgumentOutOfRangeException(nameof(cornerRadius), cornerRadius, "A corner radius is zero or more.");
        var half = new Vector2(width, height) / 2;
        _center = new Vector2(left, top) + half;
        _radius = MathF.Min(cornerRadius, MathF.Min(half.X, half.Y));
        _innerHalfSize = half - new Vector2(_radius);
    }

    /// <inheritdoc />
    public ShapeBounds Bounds => new(_center - _innerHalfSize - new Vector2(_radius), _center + _innerHalfSize + new Vector2(_radius));

    /// <inheritdoc />
    public float Distance(Vector2 point)
    {
        var q = Vector2.Abs(point - _center) - _innerHalfSize;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - _radius;
    }
}
