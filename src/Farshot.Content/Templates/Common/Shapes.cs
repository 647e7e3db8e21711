using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.Common;

/// <summary>Small makers for drawn shapes, so scene builders read as a list of things in the world.</summary>
public static class Shapes
{
    /// <summary>An object drawing <paramref name="mesh"/> at a local pose under <paramref name="parent"/> (or as a free object).</summary>
    public static SceneObject Make(string name, PrimitiveMesh mesh, Color color, Vector3 position, Vector3 scale, SceneObject? parent = null, Vector3 euler = default, bool shadow = false)
    {
        var o = parent is null ? new SceneObject(name) : parent.AddChild(name);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalEulerAngles = euler;
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(name, color), CastsBlobShadow = shadow });
        return o;
    }

    /// <summary>A drawn shape that bodies also collide with: a static box around the shape.</summary>
    public static SceneObject Solid(string name, PrimitiveMesh mesh, Color color, Vector3 position, Vector3 scale, SceneObject? parent = null, Vector3 euler = default)
    {
        var o = Make(name, mesh, color, position, scale, parent, euler, shadow: mesh != PrimitiveMesh.Plane);
        o.AddComponent(mesh == PrimitiveMesh.Plane
            ? new BoxCollider { Size = new Vector3(10, 0.2f, 10), Center = new Vector3(0, -0.1f, 0) }
            : new BoxCollider());
        return o;
    }

    /// <summary>A solid box.</summary>
    public static SceneObject SolidBox(string name, Color color, Vector3 position, Vector3 size, SceneObject? parent = null, Vector3 euler = default) =>
        Solid(name, PrimitiveMesh.Cube, color, position, size, parent, euler);

    /// <summary>A box.</summary>
    public static SceneObject Box(string name, Color color, Vector3 position, Vector3 size, SceneObject? parent = null, Vector3 euler = default, bool shadow = false) =>
        Make(name, PrimitiveMesh.Cube, color, position, size, parent, euler, shadow);

    /// <summary>Turns a made shape's lighting off, so it keeps its own colour; returns the shape.</summary>
    public static SceneObject Unlit(SceneObject shape)
    {
        shape.RequireComponent<MeshRenderer>().Material.Lit = false;
        return shape;
    }
}
