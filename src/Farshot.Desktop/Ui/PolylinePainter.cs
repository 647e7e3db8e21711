using System.Numerics;
using Raylib_cs;

namespace Farshot.Desktop.Ui;

/// <summary>
/// Draws a UI polyline as triangles with a one-pixel fade at every edge, since UI targets have no multisampling:
/// each segment is a solid core between two fading strips, and each point a disc with a fading rim, so joins and
/// ends are round.
/// </summary>
internal static class PolylinePainter
{
    private const float Feather = 1.5f;
    private const int DiscSegments = 20;
    private const int SegmentVertices = 18;
    private const int DiscVertices = DiscSegments * 9;

    /// <summary>
    /// Draws the line through <paramref name="points"/>, logical pixels with y up, into Raylib's 2D pixels that run
    /// down from the top of a screen <paramref name="height"/> tall.
    /// </summary>
    public static void Draw(IReadOnlyList<Vector2> points, float height, float width, Color color)
    {
        if (points.Count == 0 || width <= 0 || color.A == 0) return;
        var core = MathF.Max(0f, width / 2f - Feather / 2f);
        var edge = core + Feather;
        var clear = color with { A = 0 };
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (var i = 0; i + 1 < points.Count; i++)
        {
            Begin(SegmentVertices);
            Segment(Flip(points[i], height), Flip(points[i + 1], height), core, edge, color, clear);
            Rlgl.End();
        }
        for (var i = 0; i < points.Count; i++)
        {
            Begin(DiscVertices);
            Disc(Flip(points[i], height), core, edge, color, clear);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // The batch is flushed first when the piece would not fit in it.
    private static void Begin(int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.Begin((int)DrawMode.Triangles);
    }

    private static void Segment(Vector2 a, Vector2 b, float core, float edge, Color color, Color clear)
    {
        var along = b - a;
        if (along.LengthSquared() < 1e-6f) return;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X));
        Quad(a + side * core, b + side * core, b - side * core, a - side * core, color, color);
        Quad(a + side * edge, b + side * edge, b + side * core, a + side * core, clear, color);
        Quad(a - side * core, b - side * core, b - side * edge, a - side * edge, color, clear);
    }

    // Corners 0 and 1 take the first colour, 2 and 3 the second.
    private static void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color first, Color second)
    {
        Vertex(p0, first);
        Vertex(p1, first);
        Vertex(p2, second);
        Vertex(p0, first);
        Vertex(p2, second);
        Vertex(p3, second);
    }

    private static void Disc(Vector2 centre, float core, float edge, Color color, Color clear)
    {
        for (var i = 0; i < DiscSegments; i++)
        {
            var a0 = i * MathF.Tau / DiscSegments;
            var a1 = (i + 1) * MathF.Tau / DiscSegments;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Vertex(centre, color);
            Vertex(centre + d0 * core, color);
            Vertex(centre + d1 * core, color);
            Quad(centre + d0 * core, centre + d1 * core, centre + d1 * edge, centre + d0 * edge, color, clear);
        }
    }

    private static Vector2 Flip(Vector2 p, float height) => new(p.X, height - p.Y);

    private static void Vertex(Vector2 p, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
