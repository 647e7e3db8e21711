using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Services;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using static Farshot.Engine.Physics.JitterConvert;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Farshot.Engine.Physics;

/// <summary>
/// Holds this object's rigid body to <see cref="ConnectedBody"/> (or to the world when none) at an anchor. A joint
/// acts only while both bodies are dynamic, so animated (kinematic) parts are never pulled; its limits are measured
/// from the pose the two had when the joint joined the scene.
/// </summary>
public abstract class Joint : Component
{
    private Vector3 _anchor;
    private Rigidbody? _connectedBody;
    private Constraint[] _parts = Array.Empty<Constraint>();
    private JBody? _builtFrom;
    private JBody? _builtTo;

    /// <summary>This object's rotation relative to the connected body when the joint joined the scene.</summary>
    private protected Quaternion RestRotation;

    /// <summary>The body this one hangs from; null holds it to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            if (IsAlive && Object?.Runtime is { } runtime) runtime.Physics.JointsChanged();
        }
    }

    /// <summary>The pivot in this object's own space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            if (!NonFiniteGuard.Refuses(Object, "joint anchor", value)) _anchor = value;
        }
    }

    /// <inheritdoc />
    protected internal override void OnAttached()
    {
        RestRotation = Quaternion.Inverse(_connectedBody?.Transform.Rotation ?? Quaternion.Identity) * Transform.Rotation;
        if (GetComponent<Rigidbody>() is null)
            Runtime.Log.Warning($"{GetType().Name} on \"{Object.Name}\" does nothing: its object has no Rigidbody.");
        Runtime.Physics.Register(this);
    }

    /// <inheritdoc />
    protected internal override void OnDetached() => Runtime.Physics.Unregister(this);

    /// <inheritdoc />
    protected internal override void OnActiveChanged(bool active) => Runtime.Physics.JointsChanged();

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        _parts = Array.Empty<Constraint>();
        _builtFrom = null;
        _builtTo = null;
    }

    /// <summary>Builds or drops the constraints so that they exist exactly while both bodies are dynamic.</summary>
    internal void Refresh(World world)
    {
        var own = GetComponent<Rigidbody>();
        var to = IsActiveAndEnabled && own is { Native: { } n, IsKinematic: false } ? n : null;
        var from = _connectedBody is null ? world.NullBody : _connectedBody is { Native: { } c, IsKinematic: false, IsAlive: true } ? c : null;
        var wanted = to is not null && from is not null && from != to;
        if (_parts.Length > 0 && (!wanted || from != _builtFrom || to != _builtTo)) Release(world);
        if (!wanted || _parts.Length > 0) return;
        _parts = Build(world, from!, to!);
        _builtFrom = from;
        _builtTo = to;
    }

    internal void Release(World world)
    {
        foreach (var part in _parts)
            if (part.IsValid) world.Remove(part);
        _parts = Array.Empty<Constraint>();
        _builtFrom = null;
        _builtTo = null;
    }

    /// <summary>Makes the constraints between the connected body <paramref name="from"/> and this object's body <paramref name="to"/>.</summary>
    private protected abstract Constraint[] Build(World world, JBody from, JBody to);

    private protected BallSocket Socket(World world, JBody from, JBody to)
    {
        var socket = world.CreateConstraint<BallSocket>(from, to);
        socket.Initialize(ToJitter(Transform.TransformPoint(Anchor)));
        return socket;
    }

    /// <summary>How far, in degrees, this body is turned about its own <paramref name="axis"/> away from its rest pose.</summary>
    private protected float TurnFromRest(JBody from, JBody to, Vector3 axis)
    {
        var relative = Quaternion.Inverse(ToNumerics(from.Orientation)) * ToNumerics(to.Orientation);
        var delta = Quaternion.Inverse(RestRotation) * relative;
        var degrees = 2 * MathF.Atan2(Vector3.Dot(new Vector3(delta.X, delta.Y, delta.Z), axis), delta.W) * (180f / MathF.PI);
        return degrees > 180 ? degrees - 360 : degrees < -180 ? degrees + 360 : degrees;
    }

    private protected static Vector3 UnitAxis(Vector3 axis, string parameter)
    {
        var length = axis.Length();
        return length > 1e-6f && float.IsFinite(length)
            ? axis / length
            : throw new ArgumentOutOfRangeException(parameter, axis, "An axis must be a finite, non-zero vector.");
    }

    private protected static float Degrees(float value, float min, float max, string what) =>
        value >= min && value <= max ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"{what} must be {min} to {max} degrees.");
}
