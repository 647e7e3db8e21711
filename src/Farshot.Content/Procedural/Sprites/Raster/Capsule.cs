using System.Numerics;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>A line with round ends: fingers, crosshair posts.</summary>
internal sealed class Capsule : IShape
{
    private readonly Vector2 _from;
    private readonly Vector2 _to;
    private readonly float _radius;

    /// <summary>A stroke from <paramref name="from"/> to <paramref name="to"/>, <paramref name="radius"/> pixels either side.</summary>
    public Capsule(Vector2 from, Vector2 to, float radius)
    {
        if (!(radius > 0)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A capsule needs a positive radius.");
        _from = from;
        _to = to;
        _radius = radius;
    }

    /// <inheritdoc />
    public ShapeBounds Bounds => new(Vector2.Min(_from, _to) - new Vector2(_radius), Vector2.Max(_from, _to) + new Vector2(_radius));

    /// <inheritdoc />
    public float Distance(Vector2 point) => Segment.Distance(point, _from, _to) - _radius;
}
