using System.Numerics;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>A 2D shape in pixel coordinates (y down), described by its signed distance so edges can be anti-aliased, grown and blurred.</summary>
internal interface IShape
{
    /// <summary>A box holding every point inside the shape.</summary>
    ShapeBounds Bounds { get; }

    /// <summary>Signed distance in pixels from <paramref name="point"/> to the edge: negative inside, positive outside. Exact near the edge, which is all drawing needs.</summary>
    float Distance(Vector2 point);
}
