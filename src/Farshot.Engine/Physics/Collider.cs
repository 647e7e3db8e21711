using System.Numerics;
using Farshot.Engine.Core;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Farshot.Engine.Physics;

/// <summary>
/// A shape that touches other shapes; a trigger reports overlaps instead of pushing. The shape takes the object's
/// world scale at the moment it joins the world; a disabled collider takes no part in contacts or queries.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    internal long Serial;
    internal bool Registered;
    internal bool SyncQueued;
    internal ColliderShape? Shape;
    internal ColliderShape? Spare;
    internal JBody? StaticBody;
    internal JBody? ParkedStatic;
    internal Rigidbody? BoundBody;
    // Set by the trigger pass at each step: whether a behaviour on this object takes trigger reports.
    internal bool Listening;

    /// <summary>True when the collider reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!NonFiniteGuard.IsFinite(value))
            {
                NonFiniteGuard.Refuse(Object, "collider centre", value);
                return;
            }
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body on this object or the nearest ancestor that moves this collider; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Object.Transform; t is not null; t = t.Parent)
                if (t.Object.GetComponent<Rigidbody>() is { } body) return body;
            return null;
        }
    }

    /// <summary>Makes the physics shape for a world scale; <paramref name="axis"/> turns the shape's own axis into place.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale, out Quaternion axis);

    /// <summary>Rebuilds the shape at the next physics step or query.</summary>
    private protected void ShapeChanged()
    {
        Spare = null;
        if (Registered) Runtime.Physics.QueueSync(this);
    }

    /// <inheritdoc />
    protected internal override void OnAttached() => Runtime.Physics.Register(this);

    /// <inheritdoc />
    protected internal override void OnDetached() => Runtime.Physics.Unregister(this);

    /// <inheritdoc />
    protected internal override void OnActiveChanged(bool active) => Runtime.Physics.QueueSync(this);

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        Serial = 0;
        Registered = false;
        SyncQueued = false;
        Shape = null;
        Spare = null;
        StaticBody = null;
        ParkedStatic = null;
        BoundBody = null;
    }

    private protected static float Positive(float value, string what) =>
        value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"{what} must be a positive number.");
}
