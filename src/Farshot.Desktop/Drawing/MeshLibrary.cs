using Farshot.Engine.Rendering;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>One GPU mesh per built-in shape, built at start and shared by every renderer.</summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] _meshes;

    /// <summary>Builds and uploads every shape.</summary>
    public MeshLibrary()
    {
        var shapes = Enum.GetValues<PrimitiveMesh>();
        _meshes = new Mesh[shapes.Length];
        foreach (var shape in shapes) _meshes[(int)shape] = PrimitiveShapes.Build(shape).Upload();
    }

    /// <summary>The mesh of a shape.</summary>
    public Mesh this[PrimitiveMesh shape] => _meshes[(int)shape];

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
    }
}
