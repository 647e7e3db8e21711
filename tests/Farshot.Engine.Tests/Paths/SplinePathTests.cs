/*
 * Exercises SplinePath as a route addressed by distance travelled rather than by control point
 * number. Each test feeds points to a path, then samples PositionAt and DirectionAt along it and
 * compares the samples with geometry that can be worked out by hand. The first three use a bare
 * scene object with no runtime, while the last needs a runtime because the point check happens
 * when a scene is built.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Paths;

public class SplinePathTests
{
    /// <summary>
    /// Closed is set before SetPoints supplies the points, so the route is measured once both are
    /// known.
    /// </summary>
    private static SplinePath Path(Vector3[] points, bool closed = false)
    {
        var path = new SceneObject("Route").AddComponent(new SplinePath { Closed = closed });
        path.SetPoints(points);
        return path;
    }

    [Fact]
    public void Unevenly_spaced_points_on_a_line_give_a_straight_route_measured_by_distance()
    {
        // The gaps are 1, 4 and 1, so the length is 6; a route that ran by point number would be
        // off at d = 3, which must give z = 3.
        var path = Path([Vector3.Zero, new(0, 0, 1), new(0, 0, 5), new(0, 0, 6)]);

        Assert.Equal(6f, path.Length, 3);
        for (var d = 0f; d <= 6f; d += 0.37f)
        {
            var p = path.PositionAt(d);
            Assert.Equal(d, p.Z, 3);
            Assert.Equal(0f, new Vector2(p.X, p.Y).Length(), 4);
            Assert.Equal(1f, path.DirectionAt(d).Z, 4);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_winding_route_passes_through_its_points_and_equal_distances_are_equal_steps(bool closed)
    {
        var path = Path(Routes.Winding, closed);
        // Finer than the baked spacing, so uneven samples would show even where the route turns tightly.
        const float step = 0.01f;

        // Starts at the largest float, so the first sample replaces each entry; the loop then
        // keeps the closest approach to each control point.
        var nearest = Routes.Winding.Select(_ => float.MaxValue).ToArray();
        // The bound is on k + 1, so the look-ahead sample at d + step stays within the route.
        for (var k = 0; (k + 1) * step <= path.Length; k++)
        {
            var d = k * step;
            var here = path.PositionAt(d);
            var ahead = path.PositionAt(d + step);
            // A chord is never longer than its arc, and falls a little short only where the route bends tightly.
            Assert.InRange(Vector3.Distance(here, ahead), step * 0.97f, step * 1.001f);
            var direction = path.DirectionAt(d);
            Assert.Equal(1f, direction.Length(), 4);
            // Along the way ahead, within what a tight bend turns over one baked spacing.
            Assert.True(Vector3.Dot(direction, Vector3.Normalize(ahead - here)) > 0.95f, $"direction at {d}");
            for (var i = 0; i < nearest.Length; i++) nearest[i] = MathF.Min(nearest[i], Vector3.Distance(here, Routes.Winding[i]));
        }

        // Samples lie 0.01 apart, so a point on the route is at most about 0.005 from one; the
        // limit of 0.02 leaves room for baking error.
        Assert.All(nearest, n => Assert.True(n <= 2 * step, $"a control point is {n} from the route"));
        // A closed route ends where it began, an open one at its final point.
        var last = closed ? Routes.Winding[0] : Routes.Winding[^1];
        Assert.Equal(0f, Vector3.Distance(last, path.PositionAt(path.Length)), 3);
    }

    [Fact]
    public void The_route_moves_and_turns_with_its_object()
    {
        var path = Path(Routes.Straight);
        // A yaw of 90 degrees turns local +Z into world +X, so 4 units along the route land at x =
        // 10 + 4 = 14 and z = 0.
        path.Transform.Position = new Vector3(10, 0, 0);
        path.Transform.Rotation = Angles.FromEuler(0, 90, 0);

        var p = path.PositionAt(4f);
        var direction = path.DirectionAt(4f);

        Assert.Equal(14f, p.X, 3);
        Assert.Equal(0f, p.Z, 3);
        Assert.Equal(1f, direction.X, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_route_of_fewer_than_two_distinct_points_fails_the_scene_build_naming_scene_object_and_field(int points)
    {
        // The points are identical copies, so counts of 0, 1 and 2 give 0, 1 and 1 distinct
        // points, which is what Math.Min computes for the expected message.
        var error = Assert.Throws<SceneBuildException>(() => TestRuntime.Start(ctx =>
            ctx.Scene.Create("EnemyRoute").AddComponent<SplinePath>().SetPoints(Enumerable.Repeat(new Vector3(1, 2, 3), points).ToArray())));

        Assert.Equal("scene0", error.SceneName);
        Assert.Equal("EnemyRoute", error.ObjectName);
        Assert.Contains($"at least two distinct Points; it has {Math.Min(points, 1)}", error.Message);
    }
}
