/*
 * Steps from the origin towards a goal 5 away, with steps short of it, equal to it, beyond it and
 * zero; a step of 6 must stop at (3, 4).
 */
using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Core;

public sealed class VectorsTests
{
    // The goal lies 5 away along (0.6, 0.8, 0).
    [Theory]
    [InlineData(1f, 0.6f, 0.8f)]
    [InlineData(5f, 3f, 4f)]
    [InlineData(6f, 3f, 4f)]
    [InlineData(0f, 0f, 0f)]
    public void A_step_towards_a_point_moves_at_most_its_length_and_lands_on_the_point(float maxStep, float x, float y)
    {
        var moved = Vectors.MoveTowards(Vector3.Zero, new Vector3(3, 4, 0), maxStep);

        Assert.True(Vector3.Distance(new Vector3(x, y, 0), moved) < 1e-5f, $"moved to {moved}");
    }
}
