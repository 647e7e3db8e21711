using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Farshot.Engine.Physics;

/// <summary>A collider kind that can make its physics shape.</summary>
internal interface IShapeSource
{
    /// <summary>Makes the physics shape for a world scale; <paramref name="axis"/> turns the shape's own axis into place.</summary>
    RigidBodyShape CreateShape(Vector3 scale, out Quaternion axis);
}
