using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using static Farshot.Engine.Physics.JitterConvert;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Farshot.Engine.Physics;

/// <summary>A ball joint whose axis may swing inside a cone and twist a limited amount about itself (shoulders, hips, neck).</summary>
public sealed class ConeJoint : Joint
{
    private Vector3 _axis = new Vector3(0, 1, 0);
    private float _swingLimit = 45f;
    private float _twistLimit = 30f;

    /// <summary>The twist axis in this object's own space (the bone's direction).</summary>
    public Vector3 Axis
    {
        get => _axis;
        set => _axis = UnitAxis(value, nameof(value));
    }

    /// <summary>Largest swing of the axis away from its rest direction, in degrees (more than 0, less than 180).</summary>
    public float SwingLimit
    {
        get => _swingLimit;
        set => _swingLimit = value > 0 && value < 180 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The swing limit must be more than 0 and less than 180 degrees.");
    }

    /// <summary>Largest twist either way about the axis, in degrees (0 to 180).</summary>
    public float TwistLimit
    {
        get => _twistLimit;
        set => _twistLimit = Degrees(value, 0, 180, "The twist limit");
    }

    private protected override Constraint[] Build(World world, JBody from, JBody to)
    {
        var ownAxis = Vector3.Transform(_axis, ToNumerics(to.Orientation));
        var restAxis = Vector3.Transform(_axis, ToNumerics(from.Orientation) * RestRotation);
        var socket = Socket(world, from, to);
        var cone = world.CreateConstraint<ConeLimit>(from, to);
        cone.Initialize(ToJitter(restAxis), ToJitter(ownAxis), AngularLimit.FromDegree(0, _swingLimit));
        var twisted = TurnFromRest(from, to, _axis);
        var twist = world.CreateConstraint<TwistAngle>(from, to);
        twist.Initialize(ToJitter(restAxis), ToJitter(ownAxis), AngularLimit.FromDegree(-_twistLimit - twisted, _twistLimit - twisted));
        return new Constraint[] { socket, cone, twist };
    }
}
