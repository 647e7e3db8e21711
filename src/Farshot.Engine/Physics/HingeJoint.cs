using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using static Farshot.Engine.Physics.JitterConvert;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Farshot.Engine.Physics;

/// <summary>A joint that turns about one axis between two angles (knees, elbows).</summary>
public sealed class HingeJoint : Joint
{
    private Vector3 _axis = Vector3.UnitX;
    private float _minAngle = -90f;
    private float _maxAngle = 90f;

    /// <summary>The hinge axis in this object's own space.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set => _axis = UnitAxis(value, nameof(value));
    }

    /// <summary>Smallest angle from the rest pose, in degrees (-180 to 180); a minimum above the maximum locks the hinge between them.</summary>
    public float MinAngle
    {
        get => _minAngle;
        set => _minAngle = Degrees(value, -180, 180, "The minimum angle");
    }

    /// <summary>Largest angle from the rest pose, in degrees (-180 to 180).</summary>
    public float MaxAngle
    {
        get => _maxAngle;
        set => _maxAngle = Degrees(value, -180, 180, "The maximum angle");
    }

    private protected override Constraint[] Build(World world, JBody from, JBody to)
    {
        var socket = Socket(world, from, to);
        var turned = TurnFromRest(from, to, _axis);
        var hinge = world.CreateConstraint<HingeAngle>(from, to);
        hinge.Initialize(ToJitter(Vector3.Transform(_axis, ToNumerics(to.Orientation))), AngularLimit.FromDegree(_minAngle - turned, _maxAngle - turned));
        return new Constraint[] { socket, hinge };
    }
}
