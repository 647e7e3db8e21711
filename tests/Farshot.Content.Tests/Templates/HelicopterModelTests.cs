/*
 * Builds the helicopter and checks that its visible parts hang together. Each mesh is reduced to a
 * world-space box, and a search spreads from the cabin through boxes that overlap or nearly touch;
 * a part it never reaches is reported by name.
 */
using System.Numerics;
using Farshot.Content.Templates.Choices;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Tests.Templates;

public sealed class HelicopterModelTests
{
    /// <summary>How far apart two parts' boxes may be and still count as joined.</summary>
    private const float Touch = 0.05f;

    [Fact]
    public void Every_part_of_the_helicopter_is_joined_to_the_cabin_so_it_reads_as_one_machine_from_any_side()
    {
        var helicopter = HelicopterTemplate.Build(new SceneObject("Parent"));
        var parts = helicopter.Body.SelfAndDescendants()
            .Where(o => o.GetComponent<MeshRenderer>() is not null)
            .Select(o => (o.Name, Box: Bounds(o)))
            .ToList();

        // A part named Cabin has to exist: without it the index is -1 and the first box lookup
        // throws.
        var joined = new HashSet<int> { parts.FindIndex(p => p.Name == "Cabin") };
        // Passes repeat until one adds nothing, since a part may touch only something joined
        // later. If the tail comes before the boom in the list, the boom joins in the first pass
        // and the tail in the second.
        for (var grew = true; grew;)
        {
            grew = false;
            for (var i = 0; i < parts.Count; i++)
                if (!joined.Contains(i) && joined.Any(j => Overlap(parts[i].Box, parts[j].Box))) grew = joined.Add(i);
        }

        Assert.Equal([], parts.Where((_, i) => !joined.Contains(i)).Select(p => p.Name));
    }

    // The box around a part's mesh: its eight corners (a cube, sphere or cylinder of size 1) through its world matrix.
    private static (Vector3 Min, Vector3 Max) Bounds(SceneObject part)
    {
        var matrix = part.Transform.LocalToWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var c = 0; c < 8; c++)
        {
            // The three low bits of c choose the side on each axis: c = 5 gives (0.5, -0.5, 0.5).
            var corner = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
            var at = Vector3.Transform(corner, matrix);
            min = Vector3.Min(min, at);
            max = Vector3.Max(max, at);
        }
        return (min, max);
    }

    /// <summary>
    /// Boxes must meet on all three axes. A gap of 0.04 on an axis still counts as joined, one of
    /// 0.06 does not.
    /// </summary>
    private static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X <= b.Max.X + Touch && b.Min.X <= a.Max.X + Touch
        && a.Min.Y <= b.Max.Y + Touch && b.Min.Y <= a.Max.Y + Touch
        && a.Min.Z <= b.Max.Z + Touch && b.Min.Z <= a.Max.Z + Touch;
}
