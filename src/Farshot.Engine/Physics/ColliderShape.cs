using System.Numerics;
using Farshot.Engine.Core;
using Jitter2.Collision.Shapes;
using static Farshot.Engine.Physics.JitterConvert;
using JMatrix = Jitter2.LinearMath.JMatrix;

namespace Farshot.Engine.Physics;

/// <summary>A collider's shape placed in its body's frame; remembers the collider so contacts and hits can name it.</summary>
internal sealed class ColliderShape : TransformedShape
{
    private readonly Vector3 _scale;
    private readonly Vector3 _offset;
    private readonly Quaternion _rotation;

    public ColliderShape(Collider collider, RigidBodyShape shape, Vector3 scale, Vector3 offset, Quaternion rotation, Quaternion axis)
        : base(shape, ToJitter(offset), JMatrix.CreateFromQuaternion(ToJitter(rotation * axis)))
    {
        Collider = collider;
        Turn = rotation * axis;
        _scale = scale;
        _offset = offset;
        _rotation = rotation;
        var unturned = Jitter2.LinearMath.JQuaternion.Identity;
        var origin = Jitter2.LinearMath.JVector.Zero;
        shape.CalculateBoundingBox(unturned, origin, out var box);
        var size = ToNumerics(box.Max - box.Min);
        Thickness = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        Reach = offset.Length() + size.Length() / 2;
    }

    /// <summary>The shape's smallest extent: moving less than a share of it in a step, it cannot pass through anything.</summary>
    public float Thickness { get; }

    /// <summary>How far the shape reaches from its body's centre at most, so turning moves its far end this much per radian.</summary>
    public float Reach { get; }

    public Collider Collider { get; }

    /// <summary>How the shape is turned in its body's frame.</summary>
    public Quaternion Turn { get; }

    /// <summary>Whether this shape is still the one for the collider at this scale and place in its body's frame.</summary>
    public bool Fits(Vector3 scale, Vector3 offset, Quaternion rotation) =>
        scale == _scale && offset == _offset && rotation == _rotation;
}
