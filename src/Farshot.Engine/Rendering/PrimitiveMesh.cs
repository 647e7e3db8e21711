namespace Farshot.Engine.Rendering;

/// <summary>The built-in shapes a mesh renderer can draw, each fitting a unit box centred on the object.</summary>
public enum PrimitiveMesh
{
    /// <summary>A 1 × 1 × 1 box.</summary>
    Cube,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>A cylinder of diameter 1 and height 1, along Y.</summary>
    Cylinder,

    /// <summary>A capsule of diameter 1 and height 2, along Y.</summary>
    Capsule,

    /// <summary>A flat 10 × 10 ground square facing up.</summary>
    Plane,

    /// <summary>A cone of base diameter 1 and height 1, pointing up Y.</summary>
    Cone,
}
