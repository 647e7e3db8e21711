/*
 * Builds the corner positions, normals and texture coordinates for the built-in shapes on the CPU.
 * Build picks one builder per shape and hands it a fresh MeshGeometry, which the caller can then
 * upload. The builders may list corners in either turning direction, because MeshGeometry flips
 * triangles to face outward, by default away from the origin. That only works while a shape is
 * convex and has the origin inside it. The capsule is 2 units tall and the plane 10 by 10, so
 * these two reach beyond a unit cube.
 */
using System.Numerics;
using Farshot.Engine.Rendering;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// The triangles of each built-in shape, centred on the object and fitting its unit box. Boxes, cylinders and
/// cones are faceted for the low-poly look; spheres and capsules are smooth because they make heads and bodies.
/// </summary>
internal static class PrimitiveShapes
{
    private const int CylinderSides = 14;
    private const int ConeSides = 10;
    private const int RoundSegments = 20;
    /// <summary>
    /// Must stay even, so that ring RoundRings / 2 lies exactly on the equator, where the capsule
    /// is split.
    /// </summary>
    private const int RoundRings = 12;

    /// <summary>The geometry of <paramref name="shape"/>.</summary>
    public static MeshGeometry Build(PrimitiveMesh shape)
    {
        var g = new MeshGeometry();
        switch (shape)
        {
            case PrimitiveMesh.Cube: Box(g); break;
            case PrimitiveMesh.Sphere: Round(g, 0f); break;
            case PrimitiveMesh.Capsule: Round(g, 0.5f); break;
            case PrimitiveMesh.Cylinder: Cylinder(g); break;
            case PrimitiveMesh.Cone: Cone(g); break;
            case PrimitiveMesh.Plane: Plane(g); break;
            // MeshLibrary builds every enum value at start, so a new shape without a case here
            // fails at once.
            default: throw new ArgumentOutOfRangeException(nameof(shape), shape, "No geometry for this shape.");
        }
        return g;
    }

    private static void Box(MeshGeometry g)
    {
        const float h = 0.5f;
        Vector3 P(float x, float y, float z) => new(x * h, y * h, z * h);
        // The first corner gets texture coordinate (0, 0) and the second (1, 0), so reordering
        // corners turns the picture on that face.
        g.Facet(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1));
        g.Facet(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1));
        g.Facet(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1));
        g.Facet(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1));
        g.Facet(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1));
        g.Facet(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1));
    }

    /// <summary>
    /// The explicit up direction is needed: the centroid lies in the plane y = 0, so its dot
    /// product with the normal is 0 and the corners as listed would face down.
    /// </summary>
    private static void Plane(MeshGeometry g) =>
        g.Facet(new Vector3(-5, 0, -5), new Vector3(5, 0, -5), new Vector3(5, 0, 5), new Vector3(-5, 0, 5), new Vector3(0, 1, 0));

    /// <summary>
    /// Point i of a circle around the y axis, starting at +X and turning towards +Z; i = sides
    /// comes back to the start, which closes the loops that ask for i + 1.
    /// </summary>
    private static Vector3 Ring(int i, int sides, float radius, float y)
    {
        var a = i * MathF.Tau / sides;
        return new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
    }

    private static void Cylinder(MeshGeometry g)
    {
        var top = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.5f, 0);
        for (var i = 0; i < CylinderSides; i++)
        {
            var b0 = Ring(i, CylinderSides, 0.5f, -0.5f);
            var b1 = Ring(i + 1, CylinderSides, 0.5f, -0.5f);
            var t0 = Ring(i, CylinderSides, 0.5f, 0.5f);
            var t1 = Ring(i + 1, CylinderSides, 0.5f, 0.5f);
            g.Facet(b0, b1, t1, t0);
            // Cap triangles carry no texture coordinates of their own, so a picture shows there as
            // a single colour.
            g.Facet(top, t0, t1);
            g.Facet(bottom, b0, b1);
        }
    }

    private static void Cone(MeshGeometry g)
    {
        var tip = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.5f, 0);
        for (var i = 0; i < ConeSides; i++)
        {
            var b0 = Ring(i, ConeSides, 0.5f, -0.5f);
            var b1 = Ring(i + 1, ConeSides, 0.5f, -0.5f);
            g.Facet(b0, b1, tip);
            g.Facet(bottom, b0, b1);
        }
    }

    // A sphere of radius 0.5 whose upper and lower halves are pulled apart by twice `halfGap`: 0 makes a sphere,
    // 0.5 a capsule of height 2.
    private static void Round(MeshGeometry g, float halfGap)
    {
        // Unit direction from the centre: ring 0 is the bottom pole, 6 the equator, 12 the top
        // pole.
        static Vector3 Normal(int ring, int segment)
        {
            var lat = MathF.PI * ring / RoundRings - MathF.PI / 2f;
            var lon = MathF.Tau * segment / RoundSegments;
            return new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
        }

        for (var r = 0; r < RoundRings; r++)
        {
            var shift = new Vector3(0, r < RoundRings / 2 ? -halfGap : halfGap, 0);
            for (var s = 0; s < RoundSegments; s++)
            {
                var na = Normal(r, s);
                var nb = Normal(r, s + 1);
                var nc = Normal(r + 1, s + 1);
                var nd = Normal(r + 1, s);
                // At the bottom pole na and nb coincide, and at the top pole nc and nd do; Smooth
                // drops those empty triangles.
                g.Smooth(na * 0.5f + shift, nb * 0.5f + shift, nc * 0.5f + shift, na, nb, nc);
                g.Smooth(na * 0.5f + shift, nc * 0.5f + shift, nd * 0.5f + shift, na, nc, nd);
            }
        }
        if (halfGap <= 0) return;
        var up = new Vector3(0, halfGap, 0);
        for (var s = 0; s < RoundSegments; s++)
        {
            var n0 = Normal(RoundRings / 2, s);
            var n1 = Normal(RoundRings / 2, s + 1);
            // The wall between the halves, from y = -0.5 to 0.5 for the capsule, reuses the
            // equator's level normals so no shading seam shows.
            g.Smooth(n0 * 0.5f - up, n1 * 0.5f - up, n1 * 0.5f + up, n0, n1, n1);
            g.Smooth(n0 * 0.5f - up, n1 * 0.5f + up, n0 * 0.5f + up, n0, n1, n0);
        }
    }
}
