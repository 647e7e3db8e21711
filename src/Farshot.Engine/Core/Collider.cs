using System.Numerics;

namespace Farshot.Engine.Core;

/// <summary>
/// A shape that touches other shapes; a trigger reports overlaps instead of pushing. The shape takes the object's
/// world scale at the moment it joins the world; a disabled collider takes no part in contacts or queries. The
/// shapes themselves, and the world that moves them, are physics's own.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    internal long Serial;
    internal bool Registered;
    internal bool SyncQueued;
    // Set by the trigger pass at each step: whether a behaviour on this object takes trigger reports.
    internal bool Listening;
    // The world's own record of this collider (its shapes and bodies); only the world reads it.
    internal object? WorldState;

    /// <summary>Only the engine's shapes are colliders.</summary>
    private protected Collider() { }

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
            if (NonFiniteGuard.Refuses(Object, "collider centre", value)) return;
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>Rebuilds the shape at the next physics step or query.</summary>
    private protected void ShapeChanged()
    {
        if (Registered) World.ShapeChanged(this);
    }

    private IColliderWorld World => Runtime.Systems.Get<IColliderWorld>();

    /// <inheritdoc />
    protected internal override void OnAttached() => World.Register(this);

    /// <inheritdoc />
    protected internal override void OnDetached() => World.Unregister(this);

    /// <inheritdoc />
    protected internal override void OnActiveChanged(bool active) => World.QueueSync(this);

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        Serial = 0;
        Registered = false;
        SyncQueued = false;
        WorldState = null;
    }

    private protected static float Positive(float value, string what) =>
        value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"{what} must be a positive number.");
}
