using System.Numerics;
using Farshot.Desktop.Drawing;

namespace Farshot.Desktop.Tests.Drawing;

public sealed class MeshGeometryTests
{
    // Both windings: a quad wound inward is flipped to face out, and its texture corners must flip with it.
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_quad_spans_its_texture_once_from_its_first_corner_whichever_way_it_was_wound(float facing)
    {
        var g = new MeshGeometry();
        Vector3 a = new(-1, 1, -1), b = new(-1, 1, 1), c = new(1, 1, 1), d = new(1, 1, -1);
        g.Facet(a, b, c, d, new Vector3(0, facing, 0));

        var positions = g.Positions;
        var uvs = g.TextureCoordinates;
        Assert.Equal(6, uvs.Count);
        for (var i = 0; i < 6; i++)
        {
            var expected = positions[i] == a ? new Vector2(0, 0)
                : positions[i] == b ? new Vector2(1, 0)
                : positions[i] == c ? new Vector2(1, 1)
                : new Vector2(0, 1);
            Assert.Equal(expected, uvs[i]);
        }
    }
}
