using Farshot.Engine.Core;

namespace Farshot.Engine.Rendering;

/// <summary>Draws a primitive shape with a material, placed by its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The shape.</summary>
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    /// <summary>The surface.</summary>
    public Material Material { get; set; } = new("Default", Color.White);

    /// <summary>Whether the shape darkens the ground beneath it with a soft round shadow.</summary>
    public bool CastsBlobShadow { get; set; }
}
