using System.Numerics;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>A shape with another cut out of it: a scope's field with the lens hole, the top half of a badge for gloss.</summary>
internal sealed class ShapeDifference : IShape
{
    private readonly IShape _shape;
    private readonly IShape _cutout;

    /// <summary><paramref name="shape"/> without <paramref name="cutout"/>.</summary>
    public ShapeDifference(IShape shape, IShape cutout)
    {
        _shape = shape;
        _cutout = cutout;
    }

    /// <inheritdoc />
    public ShapeBounds Bounds => _shape.Bounds;

    /// <inheritdoc />
    public float Distance(Vector2 point) => MathF.Max(_shape.Distance(point), -_cutout.Distance(point));
}
