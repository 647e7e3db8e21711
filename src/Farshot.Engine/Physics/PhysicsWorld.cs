using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Services;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using static Farshot.Engine.Physics.JitterConvert;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Farshot.Engine.Physics;

/// <summary>
/// The rigid-body world of the running scenes. Changes to colliders and bodies (new, enabled, disabled, resized)
/// take effect at the next physics step or query. Static colliders (with no rigid body above them) stay where they
/// were when they joined. Stepping runs on one thread so that a run replays the same way.
/// </summary>
public sealed class PhysicsWorld : IColliderWorld, IDisposable
{
    private static readonly Comparison<Rigidbody> ParentsFirst = static (a, b) => a.Depth.CompareTo(b.Depth);
    private static readonly Comparison<Collider> OldestFirst = static (a, b) => a.Serial.CompareTo(b.Serial);
    // For searches; sorting through a comparer object wraps it in a new delegate each time, so sorts take OldestFirst.
    private static readonly Comparer<Collider> BySerial = Comparer<Collider>.Create(OldestFirst);

    private const int SweepPasses = 2;

    private readonly Log _log;
    private readonly World _world;
    private readonly LayerMatrix _layers = new();
    private readonly TriggerTracker _triggers;
    private readonly CollisionTracker _collisions = new();
    private readonly List<Rigidbody> _bodies = new();
    /// <summary>
    /// Colliders whose shape is in the world now, sorted by Serial; SyncCollider inserts by binary
    /// search, so nothing may be added out of order.
    /// </summary>
    private readonly List<Collider> _bound = new();
    private readonly List<Joint> _joints = new();
    private readonly List<Rigidbody> _pendingBodies = new();
    private readonly List<Collider> _pendingColliders = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly DynamicTree.RayCastFilterPre _rayTargets;
    /// <summary>
    /// The last serial given out. Registering a collider again gives it a new, higher one, so
    /// "oldest" means registered longest ago.
    /// </summary>
    private long _serials;
    /// <summary>
    /// The layer mask of the current ray. The ray filter is a single stored delegate, so the mask
    /// reaches it through this field and must be set before each cast.
    /// </summary>
    private int _queryMask;
    private bool _bodyOrderDirty;
    private bool _jointsDirty;

    internal PhysicsWorld(Log log)
    {
        _log = log;
        // Two sweep passes a step: a swept part's first hit, and what the response to it sends the part into; the
        // solver's further passes (it makes four) cost a fifth of a frame in which a blast throws a whole group.
        _world = new World { Gravity = new JVector(0, -9.81f, 0), CcdIterations = SweepPasses };
        var rules = new ContactRules(_layers);
        var filter = new ContactFilter(rules, _collisions);
        _world.BroadPhaseFilter = filter;
        _world.NarrowPhaseFilter = filter;
        _triggers = new TriggerTracker(_world, rules);
        _rayTargets = proxy => proxy is ColliderShape s && Accepts(s.Collider, _queryMask);
    }

    /// <summary>The acceleration of gravity, metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => ToNumerics(_world.Gravity);
        set => _world.Gravity = ToJitter(value);
    }

    /// <summary>
    /// Casts a ray and reports the nearest collider it meets, triggers included; disabled colliders are never hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        CheckFinite(origin, nameof(origin));
        CheckFinite(direction, nameof(direction));
        if (direction.LengthSquared() < 1e-12f) throw new ArgumentException("The ray direction must not be zero.", nameof(direction));
        // Written as a negated test so that NaN, which fails every comparison, is refused too.
        if (!(maxDistance >= 0)) throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "The distance must be 0 or more.");
        Sync();
        // With a unit direction the distance comes back in world units: a direction of (0, 0, 5)
        // and a wall 3 away give 3, not 0.6.
        var unit = Vector3.Normalize(direction);
        _queryMask = layerMask;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float distance;
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(ToJitter(origin), ToJitter(unit), _rayTargets, null, out proxy, out normal, out distance)
            : _world.DynamicTree.RayCast(ToJitter(origin), ToJitter(unit), maxDistance, _rayTargets, null, out proxy, out normal, out distance);
        if (!found || proxy is not ColliderShape shape)
        {
            hit = default;
            return false;
        }
        var n = ToNumerics(normal);
        // A zero normal would give callers no direction to use, so the hit then faces back along
        // the ray.
        hit = new RaycastHit(shape.Collider, origin + unit * distance, n == Vector3.Zero ? -unit : n, distance);
        return true;
    }

    /// <summary>Clears <paramref name="results"/> and fills it with every enabled collider touching the sphere, triggers included, oldest first.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.All)
    {
        ArgumentNullException.ThrowIfNull(results);
        CheckFinite(center, nameof(center));
        if (!(radius >= 0) || !float.IsFinite(radius)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "The radius must be 0 or more.");
        Sync();
        // Cleared only after the arguments pass, so a call that throws leaves the caller's list as
        // it was.
        results.Clear();
        // A radius of 0 is allowed and is tested as a tiny ball, so the narrow phase has a shape
        // with some size.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var middle = ToJitter(center);
        var box = new JBoundingBox(middle - new JVector(radius), middle + new JVector(radius));
        var unturned = JQuaternion.Identity;
        _candidates.Clear();
        // This finds candidates by bounding box only, so a shape near a corner of the box may
        // still miss the sphere; the exact overlap test below decides.
        _world.DynamicTree.Query(_candidates, box);
        foreach (var candidate in _candidates)
        {
            if (candidate is not ColliderShape shape || !Accepts(shape.Collider, layerMask)) continue;
            var orientation = shape.RigidBody.Orientation;
            var position = shape.RigidBody.Position;
            if (NarrowPhase.Overlap(sphere, shape, unturned, orientation, middle, position)) results.Add(shape.Collider);
        }
        results.Sort(OldestFirst);
        return results.Count;
    }

    /// <summary>Stops (or, with <paramref name="ignore"/> false, restarts) contacts and trigger reports between two layers.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => _layers.Ignore(a, b, ignore);

    /// <summary>The trigger pairs found overlapping at the last step.</summary>
    public int TriggerPairs => _triggers.PairCount;

    /// <summary>Bodies the physics library holds, those of static colliders included: what a leak of bodies grows.</summary>
    public int LibraryBodies => _world.RigidBodies.Count;

    /// <summary>Shape pairs the physics library keeps a contact for.</summary>
    public int LibraryContacts => _world.RawData.Contacts.Length;

    internal void Step(float step)
    {
        Sync();
        foreach (var body in _bodies) body.BeforeStep(body.Native!, step);
        // Must come before the world steps, because the contact filter records into the tracker
        // during that call.
        _collisions.BeginStep();
        _world.Step(step, multiThread: false);
        // Parents come before children here, so a parent's pose is written back before those of
        // the bodies below it. Kinematic and sleeping bodies are passed over.
        foreach (var body in _bodies)
            if (!body.IsKinematic && body.Native!.IsActive) body.WriteBack(body.Native);
        _triggers.Detect(_bound, _bodies);
        _collisions.EndStep();
        // Handlers run only after both trackers have finished, so whatever they change in the
        // scene cannot disturb the pairs being worked out for this step.
        _triggers.Deliver();
        _collisions.Deliver();
    }

    internal void Register(Collider collider)
    {
        collider.Serial = ++_serials;
        collider.Registered = true;
        QueueSync(collider);
    }

    internal void Unregister(Collider collider)
    {
        // Unbinding parks the collider's static body, so it has to happen before the parked body
        // is removed from the world.
        Unbind(collider);
        if (collider.ParkedStatic is { } parked) _world.Remove(parked);
        collider.ParkedStatic = null;
        collider.Registered = false;
    }

    internal void QueueSync(Collider collider)
    {
        // The flag keeps a collider in the queue once, however many changes it has before the next
        // sync. One unregistered while queued stays in the list, and SyncCollider then leaves it
        // unbound.
        if (!collider.Registered || collider.SyncQueued) return;
        collider.SyncQueued = true;
        _pendingColliders.Add(collider);
    }

    void IColliderWorld.Register(Collider collider) => Register(collider);

    void IColliderWorld.Unregister(Collider collider) => Unregister(collider);

    void IColliderWorld.QueueSync(Collider collider) => QueueSync(collider);

    void IColliderWorld.ShapeChanged(Collider collider)
    {
        collider.Spare = null;
        QueueSync(collider);
    }

    internal void Register(Rigidbody body)
    {
        body.Registered = true;
        QueueSync(body);
    }

    internal void Unregister(Rigidbody body)
    {
        // This parks the native body, which the next line then removes for good. The colliders it
        // held are queued to be placed anew.
        RemoveNative(body);
        if (body.Parked is { } parked) _world.Remove(parked);
        body.Parked = null;
        body.Registered = false;
    }

    internal void QueueSync(Rigidbody body)
    {
        if (!body.Registered || body.SyncQueued) return;
        body.SyncQueued = true;
        _pendingBodies.Add(body);
    }

    internal void Register(Joint joint)
    {
        _joints.Add(joint);
        _jointsDirty = true;
    }

    internal void Unregister(Joint joint)
    {
        joint.Release(_world);
        _joints.Remove(joint);
    }

    internal void JointsChanged() => _jointsDirty = true;

    private void Sync()
    {
        // Bodies go first because SyncBody queues the colliders of each body it brings in, and the
        // loop after this one binds them in the same sync.
        for (var i = 0; i < _pendingBodies.Count; i++) SyncBody(_pendingBodies[i]);
        _pendingBodies.Clear();
        for (var i = 0; i < _pendingColliders.Count; i++) SyncCollider(_pendingColliders[i]);
        _pendingColliders.Clear();
        if (_bodyOrderDirty)
        {
            _bodies.Sort(ParentsFirst);
            _bodyOrderDirty = false;
        }
        if (!_jointsDirty) return;
        // Cleared before the loop, so a change raised while joints refresh is kept for the next
        // sync instead of being lost.
        _jointsDirty = false;
        foreach (var joint in _joints) joint.Refresh(_world);
    }

    private void SyncBody(Rigidbody body)
    {
        body.SyncQueued = false;
        var wanted = body.Registered && body.IsActiveAndEnabled;
        if (!wanted)
        {
            RemoveNative(body);
            return;
        }
        // Worked out even for a body that already has its native one, so a queued body that has
        // moved in the hierarchy is sorted afresh.
        body.Depth = DepthOf(body.Transform);
        _bodyOrderDirty = true;
        if (body.Native is not null) return;
        var native = body.Parked ?? _world.CreateRigidBody();
        body.Parked = null;
        body.Configure(native);
        // A reused body was put to sleep when it was parked, so it has to be woken.
        native.SetActivationState(true);
        _bodies.Add(body);
        _jointsDirty = true;
        // Colliders are left out while their body has no native one, so they must be queued again
        // now that it has.
        QueueColliders(body.Object, body);
    }

    private void RemoveNative(Rigidbody body)
    {
        if (body.Native is not { } native) return;
        // Runs backwards because Unbind removes the collider from this same list.
        for (var i = _bound.Count - 1; i >= 0; i--)
        {
            var collider = _bound[i];
            if (collider.BoundBody != body) continue;
            Unbind(collider);
            // Queued so that the next sync can bind the collider to whichever body it then belongs
            // to, or make it static if there is none.
            QueueSync(collider);
        }
        body.Release();
        // Parked, not removed: a pooled object switched off and on again gets it back without allocating.
        // Shapeless, still and asleep, it touches nothing; its motion type stays, since changing it costs an island.
        native.Velocity = JVector.Zero;
        native.AngularVelocity = JVector.Zero;
        native.AffectedByGravity = false;
        native.SetActivationState(false);
        body.Parked = native;
        _bodies.Remove(body);
        _jointsDirty = true;
    }

    private void QueueColliders(SceneObject target, Rigidbody body)
    {
        // Indexed: a pooled body comes back here each time it is switched on, and interface loops allocate.
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider collider && collider.AttachedRigidbody == body) QueueSync(collider);
        var t = target.Transform;
        // The walk stops at a child with a Rigidbody of its own, since the colliders from there
        // down belong to that body.
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).Object.GetComponent<Rigidbody>() is null) QueueColliders(t.GetChild(i).Object, body);
    }

    private void SyncCollider(Collider collider)
    {
        collider.SyncQueued = false;
        // Each sync starts from an unbound collider, so every early return below leaves it out of
        // the world.
        Unbind(collider);
        if (!collider.Registered || !collider.IsActiveAndEnabled) return;
        var owner = collider.AttachedRigidbody;
        // Nothing is lost by leaving here: SyncBody queues the collider again once the body has
        // its native one.
        if (owner is not null && owner.Native is null) return;
        // Mirrored objects have negative scale, but shapes need positive sizes, so -2 counts as 2.
        var scale = Vector3.Abs(collider.Transform.WorldScale);
        if (scale.X < 1e-6f || scale.Y < 1e-6f || scale.Z < 1e-6f)
        {
            _log.Warning($"{collider.GetType().Name} on \"{collider.Object.Name}\" takes no part in physics: its object is scaled to nothing.");
            return;
        }

        // A collider without a body is its own frame, which leaves only its scaled centre as the
        // offset.
        var frame = owner?.Transform ?? collider.Transform;
        var toFrame = Quaternion.Inverse(frame.Rotation);
        var rotation = toFrame * collider.Transform.Rotation;
        // The collider's place seen from its body, plus its centre scaled and turned. With nothing
        // turned, a body at (0, 1, 0), a collider at (0, 3, 0), scale 2 and centre (0, 0.5, 0)
        // give (0, 2, 0) + (0, 1, 0) = (0, 3, 0).
        var offset = Vector3.Transform(collider.Transform.Position - frame.Position, toFrame)
                     + Vector3.Transform(collider.Center * scale, rotation);
        // The last shape serves again while nothing about it has changed, so switching a collider off and on is free.
        if (collider.Spare is not { } placed || !placed.Fits(scale, offset, rotation))
        {
            var shape = collider.CreateShape(scale, out var axis);
            placed = new ColliderShape(collider, shape, scale, offset, rotation, axis);
            collider.Spare = placed;
        }

        JBody native;
        if (owner is null)
        {
            native = collider.ParkedStatic ?? _world.CreateRigidBody();
            collider.ParkedStatic = null;
            native.Position = ToJitter(frame.Position);
            native.Orientation = ToJitter(frame.Rotation);
            native.MotionType = MotionType.Static;
            collider.StaticBody = native;
        }
        else
        {
            native = owner.Native!;
        }
        // Adding the shape leaves the mass alone. For a rigid body the inertia is then worked out
        // again at the mass set on it, so extra colliders change how it turns but not what it
        // weighs.
        native.AddShape(placed, MassInertiaUpdateMode.Preserve);
        if (owner is not null)
        {
            native.SetMassInertia(owner.Mass);
            owner.RefreshSolverSweep(native);
        }
        collider.Shape = placed;
        collider.BoundBody = owner;
        var at = _bound.BinarySearch(collider, BySerial);
        // For a missing item the search returns the complement of the index where it belongs.
        // Unbind has taken this collider out and serials are unique, so it is always missing: 7
        // among 2, 5, 9 gives -3, and ~(-3) inserts at 2.
        _bound.Insert(~at, collider);
    }

    private void Unbind(Collider collider)
    {
        if (collider.Shape is not { } shape) return;
        if (collider.StaticBody is { } own)
        {
            own.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            collider.ParkedStatic = own;
            collider.StaticBody = null;
        }
        else if (shape.RigidBody is { } native)
        {
            native.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            var body = collider.BoundBody!;
            native.SetMassInertia(body.Mass);
            body.RefreshSolverSweep(native);
        }
        collider.Shape = null;
        collider.BoundBody = null;
        _bound.Remove(collider);
    }

    /// <summary>
    /// Bit n of the mask stands for layer n: a collider on layer 3 passes with mask 8 but not with
    /// mask 7.
    /// </summary>
    private static bool Accepts(Collider collider, int layerMask) =>
        collider.IsActiveAndEnabled && (layerMask & (1 << collider.Object.Layer)) != 0;

    private static int DepthOf(Transform transform)
    {
        // Counts the ancestors, so a root is 0 and its grandchild 2; sorting by this puts each
        // parent before its children.
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent) depth++;
        return depth;
    }

    private static void CheckFinite(Vector3 value, string parameter)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentOutOfRangeException(parameter, value, "The vector must be finite.");
    }

    /// <summary>Frees the physics library's world, whose bodies and contacts live in memory of its own; the run is over.</summary>
    public void Dispose() => _world.Dispose();
}
