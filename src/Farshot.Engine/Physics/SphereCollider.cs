using System.Numerics;
using Farshot.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Farshot.Engine.Physics;

/// <summary>A sphere collider; under uneven scale it takes the largest axis.</summary>
public sealed class SphereCollider : Collider, IShapeSource
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's own space.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = Positive(value, "The radius");
            ShapeChanged();
        }
    }

    RigidBodyShape IShapeSource.CreateShape(Vector3 scale, out Quaternion axis)
    {
        axis = Quaternion.Identity;
        return new SphereShape(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
