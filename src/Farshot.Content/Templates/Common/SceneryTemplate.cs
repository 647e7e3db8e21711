using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.Common;

/// <summary>The ground and props of a main mission level: a yard with crates, barrels, low walls and trees.</summary>
public static class SceneryTemplate
{
    /// <summary>
    /// Lays out the yard in <paramref name="ground"/>'s colour, the props placed by <paramref name="propSeed"/>; a prop
    /// that would stand in one of <paramref name="keepClear"/> is left out, so every view sees what it looks at.
    /// </summary>
    public static Scenery Build(Color ground, int propSeed, IReadOnlyList<SightLine> keepClear)
    {
        var root = new SceneObject("Scenery");
        Shapes.Solid("Ground", PrimitiveMesh.Plane, ground, Vector3.Zero, new Vector3(12, 1, 12), root);
        var random = new Random(propSeed);
        var crate = Color.FromHex("#b07a45");
        var wall = Color.FromHex("#c9c2b5");
        var barrel = Color.FromHex("#c0392b");
        var leaves = Color.FromHex("#3f9b4f");
        var trunk = Color.FromHex("#7a5230");

        for (var i = 0; i < 6; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var z = 2f + i * 3.2f + (float)random.NextDouble();
            var x = side * (3.5f + (float)random.NextDouble() * 3f);
            Shapes.SolidBox($"Crate {i}", crate, new Vector3(x, 0.5f, z), Vector3.One, root, new Vector3(0, random.Next(0, 45), 0));
        }
        // Walls close the yard behind the enemy and behind the hero, so both turns' views have a backdrop.
        for (var i = 0; i < 8; i++)
        {
            var x = -7f + i % 4 * 4.6f;
            var z = i < 4 ? 18f + (float)random.NextDouble() * 2 : -9f - (float)random.NextDouble() * 2;
            Shapes.SolidBox($"Wall {i}", wall, new Vector3(x, 0.6f, z), new Vector3(3.2f, 1.2f, 0.4f), root);
        }
        for (var i = 0; i < 4; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var at = new Vector3(side * (2.5f + (float)random.NextDouble() * 3f), 0.5f, -3f - i * 1.4f);
            Shapes.SolidBox($"Back Crate {i}", crate, at, Vector3.One, root, new Vector3(0, random.Next(0, 45), 0));
        }
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 5f + (float)random.NextDouble();
            Shapes.Solid($"Barrel {i}", PrimitiveMesh.Cylinder, barrel, new Vector3(x + 2.3f, 0.45f, 10f + i * 2.5f), new Vector3(0.6f, 0.9f, 0.6f), root);
        }
        for (var i = 0; i < 12; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var z = i < 8 ? 8f + i * 4.5f : -5f - (i - 8) * 3.5f;
            var position = new Vector3(side * (4.8f + (float)random.NextDouble() * 3f), 0, z);
            var tree = Shapes.Make($"Tree {i}", PrimitiveMesh.Cylinder, trunk, position + new Vector3(0, 0.9f, 0), new Vector3(0.35f, 1.8f, 0.35f), root, shadow: true);
            Shapes.Make("Leaves", PrimitiveMesh.Cone, leaves, new Vector3(0, 1.4f, 0), new Vector3(6f, 1.6f, 6f), tree);
        }
        foreach (var prop in root.Transform.Children.ToList())
            if (prop.Object.Name != "Ground" && keepClear.Any(line => line.IsBlockedBy(prop.Object))) prop.SetParent(null);
        return new Scenery(root);
    }
}
