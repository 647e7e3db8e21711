/*
 * Measures a circle as the distance to its centre less the radius, so with radius 5 a point 3
 * pixels out gives -2.
 */
using System.Numerics;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>A filled circle.</summary>
internal sealed class Circle : IShape
{
    private readonly Vector2 _center;
    private readonly float _radius;

    /// <summary>A circle of <paramref name="radius"/> pixels around <paramref name="center"/>.</summary>
    public Circle(Vector2 center, float radius)
    {
        // The negated test also rejects NaN, which a plain radius <= 0 would let through.
        if (!(radius > 0)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A circle needs a positive radius.");
        _center = center;
        _radius = radius;
    }

    /// <inheritdoc />
    public ShapeBounds Bounds => new(_center - new Vector2(_radius), _center + new Vector2(_radius));

    /// <inheritdoc />
    public float Distance(Vector2 point) => Vector2.Distance(point, _center) - _radius;
}
