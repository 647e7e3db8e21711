/*
 * Builds the whole street in one pass under a single root: ground, road and lane marks first, then
 * pavement, houses, cars and lamp posts for the negative X side and again for the positive one. Z
 * falls along the street, so fromZ must be greater than toZ. One seeded Random feeds both houses
 * and cars, so an extra draw anywhere changes whatever is built after it.
 */
using System.Numerics;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.SaveGirl;

/// <summary>A small town street running along Z: the road, pavements, a row of houses with windows and balconies on each side, parked cars and lamp posts.</summary>
public static class TownTemplate
{
    /// <summary>Half the street's width between the house fronts.</summary>
    public const float HalfWidth = 7.5f;

    /// <summary>Lays the street from <paramref name="fromZ"/> down to <paramref name="toZ"/>, the houses coloured by <paramref name="seed"/>.</summary>
    public static Scenery Build(Color ground, int seed, float fromZ, float toZ)
    {
        var root = new SceneObject("Town");
        var length = fromZ - toZ;
        var middle = (fromZ + toZ) / 2f;
        // The plane mesh is 10 units across, so length / 10 spans the street and the extra 2 adds
        // 20 m, the same overrun as the road's.
        Shapes.Solid("Ground", PrimitiveMesh.Plane, ground, new Vector3(0, 0, middle), new Vector3(6, 1, length / 10f + 2), root);
        Shapes.Box("Road", Color.FromHex("#4b4f55"), new Vector3(0, 0.005f, middle), new Vector3(7f, 0.01f, length + 20), root);
        for (var z = fromZ; z > toZ; z -= 4f)
            Shapes.Unlit(Shapes.Box("Lane Mark", Color.FromHex("#f1f1e6"), new Vector3(0, 0.012f, z), new Vector3(0.18f, 0.01f, 1.8f), root));
        var random = new Random(seed);
        var walls = new[] { "#e8c39e", "#d98c6c", "#9fc3b8", "#f0e2b6", "#c7b3d6", "#b9c8d9" };
        for (var side = -1; side <= 1; side += 2)
        {
            Shapes.Box("Pavement", Color.FromHex("#a9a49a"), new Vector3(side * 5.2f, 0.06f, middle), new Vector3(3.4f, 0.12f, length + 20), root);
            for (var z = fromZ + 4; z > toZ - 8; z -= 9f)
            {
                var height = 5.5f + (float)random.NextDouble() * 3f;
                var color = Color.FromHex(walls[random.Next(walls.Length)]);
                // The centre lies half the house's 6 m width beyond HalfWidth, which puts the
                // front face exactly on it.
                var house = Shapes.SolidBox("House", color, new Vector3(side * (HalfWidth + 3f), height / 2, z), new Vector3(6f, height, 8.4f), root);
                Shapes.Box("Roof", Color.FromHex("#7a3b2e"), new Vector3(0, 0.52f, 0), new Vector3(1.06f, 0.06f, 1.04f), house);
                // Positions and sizes under a house are fractions of its own scale, so windows
                // rise with its height. -side picks the face towards the street, and 0.505 makes
                // the pane stand slightly proud of the wall at 0.5.
                for (var floor = 0; floor < 2; floor++)
                    for (var w = -1; w <= 1; w++)
                        Shapes.Box("Window", Color.FromHex("#2f4a66"), new Vector3(-side * 0.505f, -0.12f + floor * 0.34f, w * 0.3f), new Vector3(0.02f, 0.16f, 0.14f), house);
                // Parented to the root and measured in metres, so the balcony stays at 3.7 m
                // however tall the house is.
                Shapes.Box("Balcony", Color.FromHex("#6d6a66"), new Vector3(side * HalfWidth - side * 0.2f, 3.7f, z), new Vector3(1.4f, 0.15f, 3.2f), root);
            }
            for (var z = fromZ - 6; z > toZ; z -= 17f)
                Car(root, new Vector3(side * 3.1f, 0, z + (float)random.NextDouble() * 3), random);
            for (var z = fromZ; z > toZ - 8; z -= 12f)
            {
                var post = Shapes.Make("Lamp Post", PrimitiveMesh.Cylinder, Color.FromHex("#3a3d42"), new Vector3(side * 4.2f, 1.8f, z), new Vector3(0.12f, 3.6f, 0.12f), root, shadow: true);
                // The lamp inherits the post's stretch, which its scale cancels: 2.6 * 0.12 = 0.31
                // m wide and 0.09 * 3.6 = 0.32 m high, nearly a ball.
                Shapes.Unlit(Shapes.Make("Lamp", PrimitiveMesh.Sphere, Color.FromHex("#fff3c4"), new Vector3(0, 0.52f, 0), new Vector3(2.6f, 0.09f, 2.6f), post));
            }
        }
        return new Scenery(root);
    }

    private static void Car(SceneObject root, Vector3 at, Random random)
    {
        var paints = new[] { "#d64541", "#3a6ea5", "#f5f5f5", "#2e2e2e", "#e3b23c" };
        var body = Shapes.SolidBox("Car", Color.FromHex(paints[random.Next(paints.Length)]), at + new Vector3(0, 0.55f, 0), new Vector3(1.8f, 0.7f, 4f), root);
        Shapes.Box("Cabin", Color.FromHex("#9ab8cc"), new Vector3(0, 0.75f, -0.05f), new Vector3(0.9f, 0.8f, 0.5f), body);
        // w % 2 picks the side and w < 2 the end, giving four corners. The 90 degree turn lays
        // each cylinder's axis across the car.
        for (var w = 0; w < 4; w++)
            Shapes.Make("Wheel", PrimitiveMesh.Cylinder, Color.FromHex("#1e1e1e"), new Vector3(w % 2 == 0 ? -0.5f : 0.5f, -0.45f, w < 2 ? -0.32f : 0.32f), new Vector3(0.2f, 0.5f, 0.17f), body, new Vector3(0, 0, 90));
    }
}
