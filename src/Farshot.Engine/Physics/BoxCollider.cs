/*
 * Keeps a box's edge lengths and builds the physics box from them on request; a new size only
 * marks the shape for rebuilding.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Farshot.Engine.Physics;

/// <summary>A box collider.</summary>
public sealed class BoxCollider : Collider, IShapeSource
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in the object's own space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            // A zero, negative or non-finite edge throws before the assignment, so the old size
            // stays.
            _size = new Vector3(Positive(value.X, "Each edge of a box"), Positive(value.Y, "Each edge of a box"), Positive(value.Z, "Each edge of a box"));
            ShapeChanged();
        }
    }

    RigidBodyShape IShapeSource.CreateShape(Vector3 scale, out Quaternion axis)
    {
        axis = Quaternion.Identity;
        // Scales edge by edge: size (1, 2, 1) at scale (3, 1, 1) gives (3, 2, 1).
        return new BoxShape(JitterConvert.ToJitter(_size * scale));
    }
}
