using System.Numerics;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>
/// Triangles being put together for one shape, each wound so that it faces outward: shapes here are convex and
/// centred on their origin, so unless told otherwise the centroid tells which side is outside.
/// </summary>
internal sealed class MeshGeometry
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();

    /// <summary>Corner positions, three per triangle, in the order the triangles were added.</summary>
    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>Texture coordinates, one per corner, in the order the triangles were added.</summary>
    public IReadOnlyList<Vector2> TextureCoordinates => _uvs;

    /// <summary>A flat-shaded triangle facing <paramref name="outward"/>, or away from the origin.</summary>
    public void Facet(Vector3 a, Vector3 b, Vector3 c, Vector3? outward = null) =>
        Facet(a, b, c, Vector2.Zero, Vector2.Zero, Vector2.Zero, outward);

    /// <summary>
    /// A flat-shaded quad a-b-c-d (in order around its edge) facing <paramref name="outward"/>, or away from the
    /// origin; its texture runs from (0, 0) at a along a-b to (1, 1) at c.
    /// </summary>
    public void Facet(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3? outward = null)
    {
        Facet(a, b, c, new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), outward);
        Facet(a, c, d, new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 1), outward);
    }

    private void Facet(Vector3 a, Vector3 b, Vector3 c, Vector2 ta, Vector2 tb, Vector2 tc, Vector3? outward)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, outward ?? (a + b + c) / 3f) < 0) Add(a, c, b, -n, -n, -n, ta, tc, tb);
        else Add(a, b, c, n, n, n, ta, tb, tc);
    }

    /// <summary>A smooth-shaded triangle with a normal per corner.</summary>
    public void Smooth(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(n, na + nb + nc) < 0) Add(a, c, b, na, nc, nb, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        else Add(a, b, c, na, nb, nc, Vector2.Zero, Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Copies the triangles into a Raylib mesh and uploads it to the GPU.</summary>
    public unsafe Mesh Upload()
    {
        var count = _positions.Count;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
        };
        for (var i = 0; i < count; i++)
        {
            var p = _positions[i];
            var n = _normals[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = _uvs[i].X;
            mesh.TexCoords[i * 2 + 1] = _uvs[i].Y;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Vector2 ta, Vector2 tb, Vector2 tc)
    {
        _uvs.Add(ta);
        _uvs.Add(tb);
        _uvs.Add(tc);
        _positions.Add(a);
        _positions.Add(b);
        _positions.Add(c);
        _normals.Add(Vector3.Normalize(na));
        _normals.Add(Vector3.Normalize(nb));
        _normals.Add(Vector3.Normalize(nc));
    }
}
