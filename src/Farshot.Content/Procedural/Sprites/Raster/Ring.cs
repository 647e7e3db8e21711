using System.Numerics;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>A circular band: the ring of a scope, a tap ripple.</summary>
internal sealed class Ring : IShape
{
    private readonly Vector2 _center;
    private readonly float _radius;
    private readonly float _halfThickness;

    /// <summary>A band <paramref name="thickness"/> pixels wide centred on the circle of <paramref name="radius"/> around <paramref name="center"/>.</summary>
    public Ring(Vector2 center, float radius, float thickness)
    {
        if (!(radius > 0) || !(thickness > 0)) throw new ArgumentOutOfRangeException(nameof(thickness), $"A ring needs a positive radius and thickness (radius {radius}, thickness {thickness}).");
        _center = center;
        _radius = radius;
        _halfThickness = thickness / 2;
    }

    /// <inheritdoc />
    public ShapeBounds Bounds => new(_center - new Vector2(_radius + _halfThickness), _center + new Vector2(_radius + _halfThickness));

    /// <inheritdoc />
    public float Distance(Vector2 point) => MathF.Abs(Vector2.Distance(point, _center) - _radius) - _halfThickness;
}
