using System.Numerics;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>
/// A star or comic burst: <c>points</c> tips on the outer radius with notches on the inner one, optionally squashed
/// vertically into a wide burst. Each point folds into one half-spike, so the cost does not grow with the number of tips.
/// </summary>
internal sealed class Star : IShape
{
    private readonly Vector2 _center;
    private readonly float _outerRadius;
    private readonly float _halfSector;
    private readonly float _rotation;
    private readonly float _squash;
    private readonly Vector2 _tip;
    private readonly Vector2 _notch;

    /// <summary>
    /// A star around <paramref name="center"/>; <paramref name="rotation"/> (radians, clockwise on screen) places the first tip,
    /// −π/2 points it up; <paramref name="squash"/> scales its height against its width.
    /// </summary>
    public Star(Vector2 center, int points, float outerRadius, float innerRadius, float rotation = -MathF.PI / 2, float squash = 1)
    {
        if (points < 2) throw new ArgumentOutOfRangeException(nameof(points), points, "A star needs at least 2 points.");
        if (!(innerRadius > 0) || !(outerRadius > innerRadius)) throw new ArgumentOutOfRangeException(nameof(innerRadius), $"A star needs 0 < inner radius < outer radius (inner {innerRadius}, outer {outerRadius}).");
        if (!(squash > 0)) throw new ArgumentOutOfRangeException(nameof(squash), squash, "The squash must be positive.");
        _center = center;
        _outerRadius = outerRadius;
        _halfSector = MathF.PI / points;
        _rotation = rotation;
        _squash = squash;
        _tip = new Vector2(outerRadius, 0);
        _notch = innerRadius * new Vector2(MathF.Cos(_halfSector), MathF.Sin(_halfSector));
    }

    /// <inheritdoc />
    public ShapeBounds Bounds => new(_center - new Vector2(_outerRadius, _outerRadius * _squash), _center + new Vector2(_outerRadius, _outerRadius * _squash));

    /// <inheritdoc />
    public float Distance(Vector2 point)
    {
        var q = point - _center;
        q.Y /= _squash;
        var sector = 2 * _halfSector;
        var angle = (MathF.Atan2(q.Y, q.X) - _rotation) % sector;
        if (angle < 0) angle += sector;
        if (angle > _halfSector) angle = sector - angle;
        var local = q.Length() * new Vector2(MathF.Cos(angle), MathF.Sin(angle));

        var distance = Segment.Distance(local, _tip, _notch);
        var edge = _notch - _tip;
        var toPoint = local - _tip;
        var inside = edge.X * toPoint.Y - edge.Y * toPoint.X > 0;
        // Squashing shrinks distances along y; scaling by the squash keeps the edge at least one pixel soft.
        return (inside ? -distance : distance) * MathF.Min(1, _squash);
    }
}
