using System.Numerics;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>Distance to a line segment, shared by the shapes built from edges.</summary>
internal static class Segment
{
    /// <summary>Distance in pixels from <paramref name="point"/> to the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float Distance(Vector2 point, Vector2 a, Vector2 b)
    {
        var edge = b - a;
        var lengthSquared = edge.LengthSquared();
        var t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(point - a, edge) / lengthSquared, 0, 1) : 0;
        return Vector2.Distance(point, a + edge * t);
    }
}
