using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Engine.Navigation;

/// <summary>
/// A collider's solid in world space, read once when the grid is baked: an oriented box, a sphere or a capsule,
/// with its world bounds and the distance from a point to its surface.
/// </summary>
internal readonly struct NavShape
{
    private enum Kind { Box, Sphere, Capsule }

    private readonly Kind _kind;
    private readonly Vector3 _center;
    private readonly Quaternion _rotation;
    private readonly Vector3 _halfSize;
    private readonly Vector3 _axisEnd;
    private readonly float _radius;

    private NavShape(Kind kind, Vector3 center, Quaternion rotation, Vector3 halfSize, Vector3 axisEnd, float radius, Vector3 min, Vector3 max)
    {
        _kind = kind;
        _center = center;
        _rotation = rotation;
        _halfSize = halfSize;
        _axisEnd = axisEnd;
        _radius = radius;
        Min = min;
        Max = max;
    }

    /// <summary>The lowest corner of the world bounds.</summary>
    public Vector3 Min { get; }

    /// <summary>The highest corner of the world bounds.</summary>
    public Vector3 Max { get; }

    /// <summary>The world solid of a box, sphere or capsule collider; false for any other kind.</summary>
    public static bool TryFrom(Collider collider, out NavShape shape)
    {
        var t = collider.Transform;
        var scale = Vector3.Abs(t.WorldScale);
        var rotation = t.Rotation;
        var center = t.Position + Vector3.Transform(collider.Center * scale, rotation);
        switch (collider)
        {
            case BoxCollider box:
            {
                var half = box.Size * scale / 2;
                var reach = Vector3.Abs(Vector3.Transform(Vector3.UnitX, rotation)) * half.X
                            + Vector3.Abs(Vector3.Transform(WorldAxes.Up, rotation)) * half.Y
                            + Vector3.Abs(Vector3.Transform(Vector3.UnitZ, rotation)) * half.Z;
                shape = new NavShape(Kind.Box, center, rotation, half, default, 0, center - reach, center + reach);
                return true;
            }
            case SphereCollider sphere:
            {
                var r = sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
                shape = new NavShape(Kind.Sphere, center, rotation, default, default, r, center - new Vector3(r), center + new Vector3(r));
                return true;
            }
            case CapsuleCollider capsule:
            {
                // The same reading of scale and axis as the physics shape.
                var (along, across, axis) = capsule.Direction switch
                {
                    0 => (scale.X, MathF.Max(scale.Y, scale.Z), Vector3.UnitX),
                    2 => (scale.Z, MathF.Max(scale.X, scale.Y), Vector3.UnitZ),
                    _ => (scale.Y, MathF.Max(scale.X, scale.Z), WorldAxes.Up),
                };
                var r = capsule.Radius * across;
                var end = Vector3.Transform(axis, rotation) * MathF.Max(0, capsule.Height * along / 2 - r);
                var reach = Vector3.Abs(end) + new Vector3(r);
                shape = new NavShape(Kind.Capsule, center, rotation, default, end, r, center - reach, center + reach);
                return true;
            }
            default:
                shape = default;
                return false;
        }
    }

    /// <summary>How far <paramref name="point"/> is from the solid; 0 inside it.</summary>
    public float Distance(Vector3 point)
    {
        switch (_kind)
        {
            case Kind.Box:
            {
                var local = Vector3.Transform(point - _center, Quaternion.Conjugate(_rotation));
                return Vector3.Max(Vector3.Abs(local) - _halfSize, Vector3.Zero).Length();
            }
            case Kind.Sphere:
                return MathF.Max(0, Vector3.Distance(point, _center) - _radius);
            default:
            {
                var a = _center - _axisEnd;
                var ab = _axisEnd * 2;
                var lengthSquared = ab.LengthSquared();
                var along = lengthSquared < 1e-12f ? 0 : Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0, 1);
                return MathF.Max(0, Vector3.Distance(point, a + ab * along) - _radius);
            }
        }
    }

    /// <summary>The height within [<paramref name="low"/>, <paramref name="high"/>] nearest the solid's middle.</summary>
    public float NearestHeight(float low, float high) => Math.Clamp(_center.Y, low, high);
}
