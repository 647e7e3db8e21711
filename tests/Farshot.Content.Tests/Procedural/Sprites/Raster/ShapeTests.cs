/*
 * Checks the signed distances that PixelCanvas turns into coverage: negative inside a shape, zero
 * on its edge, positive outside. A table covers the simple shapes and their combinations with
 * distances worked out by hand. Star is compared with a Polygon built through the same corners,
 * and a last table lists arguments the constructors must refuse.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sprites.Raster;

namespace Farshot.Content.Tests.Procedural.Sprites.Raster;

public class ShapeTests
{
    // Shape, a point, and its signed distance to the edge (negative inside). The shapes are internal, so the table holds them as objects.
    public static TheoryData<string, object, Vector2, float> Distances => new()
    {
        { "circle centre", new Circle(new(10, 10), 5), new(10, 10), -5 },
        { "circle outside", new Circle(new(10, 10), 5), new(10, 18), 3 },
        { "ring on its middle", new Ring(new(0, 0), 10, 4), new(10, 0), -2 },
        { "ring hole", new Ring(new(0, 0), 10, 4), new(0, 0), 8 },
        { "rectangle middle", new RoundedRectangle(0, 0, 20, 10, 2), new(10, 5), -5 },
        { "rectangle side", new RoundedRectangle(0, 0, 20, 10, 2), new(25, 5), 5 },
        { "rectangle past a round corner", new RoundedRectangle(0, 0, 20, 10, 4), new(23, 13), 5.8995f },
        { "capsule along", new Capsule(new(0, 0), new(10, 0), 2), new(5, 1), -1 },
        { "capsule past an end", new Capsule(new(0, 0), new(10, 0), 2), new(13, 4), 3 },
        { "triangle inside", new Polygon(new(0, 0), new(10, 0), new(0, 10)), new(2, 2), -2 },
        { "triangle outside", new Polygon(new(0, 0), new(10, 0), new(0, 10)), new(-3, 5), 3 },
        { "notched tail in its notch", new Polygon(new(0, 0), new(10, 0), new(10, 10), new(0, 10), new(5, 5)), new(2, 5), 2.1213f },
        { "union picks the nearer part", new ShapeUnion(new Circle(new(0, 0), 2), new Circle(new(10, 0), 2)), new(7, 0), 1 },
        { "difference cuts a hole", new ShapeDifference(new Circle(new(0, 0), 10), new Circle(new(0, 0), 4)), new(0, 1), 3 },
    };

    /// <summary>
    /// Some rows worked out: the ring's hole is |0 - 10| - 2 = 8. Past the round corner, the
    /// corner's centre is (16, 6), so the distance is √(7² + 7²) - 4 = 5.8995. The union takes the
    /// smaller of 5 and 1, and the difference the larger of 1 - 10 and 4 - 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Distances))]
    public void Distances_are_signed_pixels_to_the_edge(string what, object boxed, Vector2 point, float expected)
    {
        var shape = (IShape)boxed;
        Assert.True(Math.Abs(shape.Distance(point) - expected) < 0.05f, $"{what}: {shape.Distance(point)} instead of {expected}");
        // Bounds need to hold the inside of a shape; a point outside may lie beyond them.
        if (expected < 0)
        {
            var b = shape.Bounds;
            Assert.True(point.X >= b.Min.X && point.X <= b.Max.X && point.Y >= b.Min.Y && point.Y <= b.Max.Y, $"{what}: bounds {b} miss an inside point");
        }
    }

    [Theory]
    [InlineData(5, 0.4f, 1f)]
    [InlineData(12, 0.75f, 1f)]
    [InlineData(9, 0.6f, 0.5f)]
    public void A_star_is_the_polygon_through_its_tips_and_notches(int points, float notch, float squash)
    {
        var center = new Vector2(60, 50);
        // The second radius is that of the notches, given here as a share of the tips' 40.
        var star = new Star(center, points, 40, 40 * notch, squash: squash);
        var corners = new Vector2[2 * points];
        for (var i = 0; i < corners.Length; i++)
        {
            // Starts at the tip with the smallest y and goes round in half steps, so even corners
            // are tips and odd ones notches. For 5 points a step is 36 degrees.
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            var radius = i % 2 == 0 ? 40 : 40 * notch;
            // Squash scales y alone, after the angle is taken.
            corners[i] = center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle) * squash);
        }
        var polygon = new Polygon(corners);

        // The grid reaches past the star on all sides, so points inside, outside and near the tips
        // are covered.
        for (var y = 0.5f; y < 100; y += 3)
            for (var x = 0.5f; x < 120; x += 3)
            {
                var expected = polygon.Distance(new(x, y));
                var actual = star.Distance(new(x, y));
                // Unsquashed, the distance must be exact. Squashed, it may fall short of the true
                // one but must not exceed it, and the sign must be right. Points within half a
                // pixel of the edge are left out there.
                if (squash == 1)
                    Assert.True(Math.Abs(actual - expected) < 0.01f, $"({x}, {y}): {actual} instead of {expected}");
                else if (Math.Abs(expected) > 0.5f)
                    Assert.True(Math.Sign(actual) == Math.Sign(expected) && Math.Abs(actual) <= Math.Abs(expected) + 0.01f, $"({x}, {y}): {actual} against {expected}");
            }
        // A union that changes nothing means the star's bounds already hold the polygon's.
        // Shrinking those by 0.001 absorbs rounding.
        Assert.Equal(star.Bounds, star.Bounds.Union(polygon.Bounds.Grown(-0.001f)));
    }

    /// <summary>
    /// Wrapped in actions so that the constructors run inside the assertion and not while the table
    /// is built.
    /// </summary>
    public static TheoryData<Action> BadShapes => new()
    {
        () => _ = new Circle(default, 0),
        () => _ = new Ring(default, 5, 0),
        () => _ = new RoundedRectangle(0, 0, 0, 5, 1),
        () => _ = new RoundedRectangle(0, 0, 5, 5, -1),
        () => _ = new Capsule(default, default, -1),
        () => _ = new Polygon(new(0, 0), new(1, 1)),
        () => _ = new Star(default, 1, 10, 5),
        () => _ = new Star(default, 5, 5, 10),
        () => _ = new ShapeUnion(),
    };

    /// <summary>
    /// ThrowsAny also accepts derived types such as ArgumentOutOfRangeException, which Throws would
    /// reject.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadShapes))]
    public void Impossible_shapes_are_refused(Action make) => Assert.ThrowsAny<ArgumentException>(make);
}
