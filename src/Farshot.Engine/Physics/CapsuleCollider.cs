using System.Numerics;
using Farshot.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Farshot.Engine.Physics;

/// <summary>A capsule collider: a cylinder with half-sphere ends along one of the object's axes.</summary>
public sealed class CapsuleCollider : Collider, IShapeSource
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>Radius of the cylinder and its ends.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = Positive(value, "The radius");
            ShapeChanged();
        }
    }

    /// <summary>Total length from end to end, the half-spheres included; never less than the diameter in effect.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = Positive(value, "The height");
            ShapeChanged();
        }
    }

    /// <summary>The object axis the capsule runs along: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            _direction = value is >= 0 and <= 2 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The direction is 0 (X), 1 (Y) or 2 (Z).");
            ShapeChanged();
        }
    }

    RigidBodyShape IShapeSource.CreateShape(Vector3 scale, out Quaternion axis)
    {
        // The physics capsule runs along its own Y axis.
        var (along, across, turn) = _direction switch
        {
            0 => (scale.X, MathF.Max(scale.Y, scale.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2)),
            2 => (scale.Z, MathF.Max(scale.X, scale.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z), Quaternion.Identity),
        };
        axis = turn;
        var radius = _radius * across;
        var length = MathF.Max(0, _height * along - 2 * radius);
        return new CapsuleShape(radius, length);
    }
}
