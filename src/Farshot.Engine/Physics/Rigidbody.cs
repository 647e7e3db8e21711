using System.Numerics;
using Farshot.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using static Farshot.Engine.Physics.JitterConvert;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Farshot.Engine.Physics;

/// <summary>
/// Puts its object (and the colliders on it and below it) under physics. A dynamic body moves by itself and writes
/// its pose back to its transform after each step; a kinematic body follows its transform, with a velocity derived
/// from that motion so that contacts feel it.
/// </summary>
public sealed class Rigidbody : Component
{
    // The share of its thinnest shape a swept body may move in a step before the solver sweeps it.
    private const float TunnelShare = 0.5f;

    /// <summary>The <see cref="SleepThreshold"/> a body starts with: the physics library's own (the square root of 0.1).</summary>
    public const float DefaultSleepThreshold = 0.31622776f;

    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _continuousCollision;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag;
    private float _sleepThreshold = DefaultSleepThreshold;
    // The transform's pose stamp when a kinematic body was last driven towards it; -1 when it must be driven anew.
    private long _drivenTo = -1;
    // The solid shapes' smallest thickness and farthest reach while the solver may sweep them; thickness 0 when it may not.
    private float _sweptThickness;
    private float _sweptReach;

    internal bool Registered;
    internal bool SyncQueued;
    internal int Depth;
    internal JBody? Native;
    internal JBody? Parked;
    internal JVector SweepStart;

    /// <summary>True when the body follows its transform instead of being moved by forces and contacts.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _drivenTo = -1;
            if (Native is null) return;
            _velocity = Vector3.Zero;
            _angularVelocity = Vector3.Zero;
            ApplyMotion(Native);
            Runtime.Physics.JointsChanged();
        }
    }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Native is not null) Native.AffectedByGravity = value;
        }
    }

    /// <summary>Axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Native is not null) Native.AllowedMotion = AllowedMotion();
        }
    }

    /// <summary>Sweeps the body's path each step so that fast bodies do not skip thin colliders, triggers included.</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            if (Native is not null) RefreshSolverSweep(Native);
        }
    }

    /// <summary>
    /// The speed, in metres per second and in radians per second of turning, under which a body that stays so slow
    /// for a second is put to rest, with everything it touches or is jointed to once those are as slow.
    /// </summary>
    public float SleepThreshold
    {
        get => _sleepThreshold;
        set
        {
            _sleepThreshold = NotNegative(value, "The sleep threshold");
            if (Native is not null) Native.DeactivationThreshold = (_sleepThreshold, _sleepThreshold);
        }
    }

    /// <summary>Linear velocity in the world, metres per second; for a kinematic body, the velocity of its transform's motion.</summary>
    public Vector3 Velocity
    {
        get => Native is null ? _velocity : ToNumerics(Native.Velocity);
        set
        {
            if (NonFiniteGuard.Refuses(Object, "velocity", value)) return;
            _velocity = value;
            if (Native is not null && !_isKinematic) Native.Velocity = ToJitter(HoldFrozen(value));
        }
    }

    /// <summary>Angular velocity in the world, radians per second about the vector's direction.</summary>
    public Vector3 AngularVelocity
    {
        get => Native is null ? _angularVelocity : ToNumerics(Native.AngularVelocity);
        set
        {
            if (NonFiniteGuard.Refuses(Object, "angular velocity", value)) return;
            _angularVelocity = value;
            if (Native is not null && !_isKinematic) Native.AngularVelocity = ToJitter(value);
        }
    }

    /// <summary>Mass in kilograms; the colliders' shapes spread it into the inertia.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The mass must be a positive number.");
            Native?.SetMassInertia(_mass);
        }
    }

    /// <summary>How fast linear velocity dies away, per second (0 = never).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = NotNegative(value, "The drag");
    }

    /// <summary>How fast angular velocity dies away, per second (0 = never).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = NotNegative(value, "The angular drag");
    }

    /// <summary>Pushes a dynamic body; kinematic bodies ignore pushes.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (NonFiniteGuard.Refuses(Object, "force", force)) return;
        if (_isKinematic) return;
        var step = Runtime.Time.FixedStep;
        Velocity += mode switch
        {
            ForceMode.Force => force * (step / _mass),
            ForceMode.Acceleration => force * step,
            ForceMode.Impulse => force / _mass,
            ForceMode.VelocityChange => force,
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode."),
        };
    }

    /// <summary>
    /// Pushes the body away from <paramref name="position"/> with <paramref name="force"/> applied as <paramref name="mode"/>
    /// says, fading linearly with the distance of the body's centre down to nothing at <paramref name="radius"/>. The
    /// push points away from a spot <paramref name="upwardsModifier"/> below the centre, so a positive modifier lifts
    /// what it throws while the fade still counts from the centre itself. A body exactly at that spot is pushed up.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force) || !float.IsFinite(upwardsModifier) || !float.IsFinite(radius) || !NonFiniteGuard.IsFinite(position))
        {
            NonFiniteGuard.Refuse(Object, "explosion force", (force, position, radius, upwardsModifier));
            return;
        }
        if (!(radius > 0)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "The radius must be a positive number.");
        var centre = Native is null ? Transform.Position : ToNumerics(Native.Position);
        var distance = Vector3.Distance(centre, position);
        if (distance >= radius) return;
        var away = centre - (position - new Vector3(0, upwardsModifier, 0));
        var length = away.Length();
        var direction = length > 1e-6f ? away / length : new Vector3(0, 1, 0);
        AddForce(direction * (force * (1 - distance / radius)), mode);
    }

    /// <summary>True while the body has come to rest and been put to sleep.</summary>
    public bool IsSleeping => Native is { IsActive: false };

    /// <summary>Wakes a body that has come to rest and been put to sleep.</summary>
    public void WakeUp() => Native?.SetActivationState(true);

    /// <inheritdoc />
    protected internal override void OnAttached() => Runtime.Physics.Register(this);

    /// <inheritdoc />
    protected internal override void OnDetached() => Runtime.Physics.Unregister(this);

    /// <inheritdoc />
    protected internal override void OnActiveChanged(bool active) => Runtime.Physics.QueueSync(this);

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        Registered = false;
        SyncQueued = false;
        Native = null;
        Parked = null;
    }

    internal void Configure(JBody body)
    {
        Native = body;
        _drivenTo = -1;
        body.Tag = this;
        body.Position = ToJitter(Transform.Position);
        body.Orientation = ToJitter(Transform.Rotation);
        body.AffectedByGravity = _useGravity;
        body.DeactivationThreshold = (_sleepThreshold, _sleepThreshold);
        RefreshSolverSweep(body);
        body.SetMassInertia(_mass);
        ApplyMotion(body);
    }

    /// <summary>
    /// Hands the sweep to the solver only while a solid collider rides the body: the solver's sweeps find solid
    /// contacts alone, a trigger's sweep is the trigger pass's own, and a swept body costs the solver a broad-phase
    /// update at every change of velocity. Each step then sweeps only a body fast enough to tunnel (see <see cref="SweepIfFast"/>).
    /// </summary>
    internal void RefreshSolverSweep(JBody body)
    {
        _sweptThickness = 0;
        _sweptReach = 0;
        if (_continuousCollision)
        {
            var thickness = float.PositiveInfinity;
            var shapes = body.Shapes;
            for (var i = 0; i < shapes.Count; i++)
            {
                if (shapes[i] is not ColliderShape { Collider.IsTrigger: false } solid) continue;
                thickness = MathF.Min(thickness, solid.Thickness);
                _sweptReach = MathF.Max(_sweptReach, solid.Reach);
            }
            if (float.IsFinite(thickness)) _sweptThickness = MathF.Max(thickness, 1e-4f);
        }
        body.EnableCcd = _sweptThickness > 0;
    }

    /// <summary>
    /// Sweeps a body in the coming step only when some point of it may move more than half its thinnest
    /// shape: slower, a contact is found before the body can cross anything, and a settled ragdoll part costs the
    /// solver no sweep at all.
    /// </summary>
    private void SweepIfFast(JBody body, float step)
    {
        if (_sweptThickness <= 0) return;
        var travel = (body.Velocity.Length() + body.AngularVelocity.Length() * _sweptReach) * step;
        var fast = travel > _sweptThickness * TunnelShare;
        if (body.EnableCcd != fast) body.EnableCcd = fast;
    }

    internal void Release()
    {
        if (Native is null) return;
        if (!_isKinematic)
        {
            _velocity = ToNumerics(Native.Velocity);
            _angularVelocity = ToNumerics(Native.AngularVelocity);
        }
        Native = null;
    }

    /// <summary>Drives a kinematic body to its transform's pose over the coming step; sets a dynamic body's drag for the step.</summary>
    internal void BeforeStep(JBody body, float step)
    {
        SweepStart = body.Position;
        if (!_isKinematic)
        {
            body.Damping = (1 - MathF.Exp(-_drag * step), 1 - MathF.Exp(-_angularDrag * step));
            SweepIfFast(body, step);
            return;
        }
        // Asleep, a kinematic body has stood still on its transform with no velocity; while that transform has not
        // moved since it was last followed, following it again would give the same nothing.
        if (!body.IsActive && Transform.PoseStamp == _drivenTo)
        {
            SweepIfFast(body, step);
            return;
        }
        var position = ToNumerics(body.Position);
        body.Velocity = ToJitter((Transform.Position - position) / step);
        var turn = Transform.Rotation * Quaternion.Conjugate(ToNumerics(body.Orientation));
        if (turn.W < 0) turn = Quaternion.Negate(turn);
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        var sinHalf = axis.Length();
        body.AngularVelocity = sinHalf < 1e-7f
            ? JVector.Zero
            : ToJitter(axis / sinHalf * (2 * MathF.Atan2(sinHalf, turn.W) / step));
        _drivenTo = Transform.PoseStamp;
        SweepIfFast(body, step);
    }

    internal void WriteBack(JBody body)
    {
        if ((_constraints & RigidbodyConstraints.FreezePosition) != 0) PutBackOnFrozenAxes(body);
        Transform.Position = ToNumerics(body.Position);
        Transform.Rotation = ToNumerics(body.Orientation);
    }

    private void ApplyMotion(JBody body)
    {
        body.AllowedMotion = AllowedMotion();
        if (_isKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        // A body let go (the ragdoll switch) starts from where its transform is now.
        body.Position = ToJitter(Transform.Position);
        body.Orientation = ToJitter(Transform.Rotation);
        body.MotionType = MotionType.Dynamic;
        body.Velocity = ToJitter(HoldFrozen(_velocity));
        body.AngularVelocity = ToJitter(_angularVelocity);
        body.SetActivationState(true);
    }

    // Constraints hold back what physics does to a body; a kinematic body follows its transform whatever they say.
    // Frozen positions are held here, not by the solver: its locks divide by what a contact's friction direction has
    // off the locked axes, and a direction a hair off the vertical (a body pressed straight into a wall) leaves so
    // little that the division overflows and the body's velocity turns to NaN.
    private MotionAxes AllowedMotion() =>
        AllowedMotion(_isKinematic ? RigidbodyConstraints.None : _constraints & ~RigidbodyConstraints.FreezePosition);

    // The velocity with its frozen components taken out.
    private Vector3 HoldFrozen(Vector3 velocity) => new(
        (_constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0 : velocity.X,
        (_constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0 : velocity.Y,
        (_constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0 : velocity.Z);

    // Where the step moved the body along a frozen axis, it goes back to where the step began, at rest along it.
    private void PutBackOnFrozenAxes(JBody body)
    {
        var position = body.Position;
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0) position.X = SweepStart.X;
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0) position.Y = SweepStart.Y;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0) position.Z = SweepStart.Z;
        body.Position = position;
        body.Velocity = ToJitter(HoldFrozen(ToNumerics(body.Velocity)));
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints frozen)
    {
        var allowed = MotionAxes.None;
        if ((frozen & RigidbodyConstraints.FreezePositionX) == 0) allowed |= MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) == 0) allowed |= MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) == 0) allowed |= MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) == 0) allowed |= MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) == 0) allowed |= MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) == 0) allowed |= MotionAxes.AngularZ;
        return allowed;
    }

    private static float NotNegative(float value, string what) =>
        value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"{what} must be 0 or more.");
}
