using System.Numerics;
using Farshot.Engine.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using static Farshot.Engine.Physics.JitterConvert;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Farshot.Engine.Physics;

/// <summary>
/// Finds trigger overlaps after each step with queries of its own (the solver never reports pairs without a dynamic
/// body) and reports enter, stay and exit. Fast bodies with continuous collision also sweep their path, so a trigger
/// that crossed a thin collider between two steps still enters it. A pair exits at the first step after it stops
/// overlapping or either collider stops taking part (disabled, removed, made solid, layers ignored).
/// A pair is only looked for when one of its two objects carries a behaviour, enabled or not, whose class overrides
/// a trigger hook (a listener): reports reach no one else. So the queries start from the listeners' colliders alone,
/// and a sweep that can reach no listener is not made; the neighbouring parts of a character that overlap at every
/// step, with nothing on them that listens, cost nothing. A listener added later sees the pair enter at the next step.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly World _world;
    private readonly ContactRules _rules;
    // Beyond any distance at which a sweep reports a hit, so a sweep whose path misses every listener by more finds nothing heard.
    private const float SweepMargin = 0.05f;

    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<Collider> _listeners = new();
    private readonly DynamicTree.SweepCastFilterPre _sweepTargets;
    private readonly DynamicTree.SweepCastFilterPost _sweepHits;
    private List<ColliderPair> _previous = new();
    private List<ColliderPair> _current = new();
    private ColliderShape? _sweeping;

    public TriggerTracker(World world, ContactRules rules)
    {
        _world = world;
        _rules = rules;
        _sweepTargets = proxy => proxy is ColliderShape s && s.RigidBody != _sweeping!.RigidBody && _rules.MayTrigger(_sweeping.Collider, s.Collider);
        // What the trigger already overlapped where it started was reported before; look for what it ran into.
        _sweepHits = static hit => hit.Lambda > 0;
    }

    /// <summary>The pairs found overlapping at the last step.</summary>
    public int PairCount => _previous.Count;

    public void Detect(List<Collider> bound, List<Rigidbody> bodies)
    {
        _current.Clear();
        _listeners.Clear();
        foreach (var collider in bound)
        {
            collider.Listening = collider.Object.HearsTriggers;
            if (collider.Listening) _listeners.Add(collider);
        }
        if (_listeners.Count == 0) return;
        foreach (var listener in _listeners) FindOverlaps(listener.Shape!);
        foreach (var body in bodies)
            if (body is { ContinuousCollision: true, Native: { } native }) Sweep(native, body.SweepStart);
        _current.Sort();
        var kept = 0;
        for (var i = 0; i < _current.Count; i++)
        {
            if (kept > 0 && _current[kept - 1].CompareTo(_current[i]) == 0) continue;
            _current[kept++] = _current[i];
        }
        _current.RemoveRange(kept, _current.Count - kept);
    }

    public void Deliver()
    {
        int i = 0, j = 0;
        while (i < _previous.Count || j < _current.Count)
        {
            var order = i == _previous.Count ? 1 : j == _current.Count ? -1 : _previous[i].CompareTo(_current[j]);
            if (order < 0)
            {
                var pair = _previous[i++];
                Report(pair, ObjectHook.TriggerExit);
            }
            else if (order > 0)
            {
                var pair = _current[j++];
                Report(pair, ObjectHook.TriggerEnter);
            }
            else
            {
                var pair = _current[j++];
                i++;
                Report(pair, ObjectHook.TriggerStay);
            }
        }
        (_previous, _current) = (_current, _previous);
    }

    // An object with no behaviour that takes trigger reports would only run empty hooks: it is passed over.
    private static void Report(ColliderPair pair, ObjectHook kind)
    {
        if (pair.First.Object.HearsTriggers) HookDelivery.Deliver(pair.First.Object, kind, pair.Second);
        if (pair.Second.Object.HearsTriggers) HookDelivery.Deliver(pair.Second.Object, kind, pair.First);
    }

    // Every pair with a listener on it is tested once, from one listener's query, in the order the pair always had:
    // the trigger first, or the older of two triggers.
    private void FindOverlaps(ColliderShape listener)
    {
        var box = listener.WorldBoundingBox;
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, box);
        var self = listener.Collider;
        foreach (var candidate in _candidates)
        {
            if (candidate is not ColliderShape other || other == listener) continue;
            var o = other.Collider;
            if (!self.IsTrigger && !o.IsTrigger) continue;
            // A listening trigger finds this pair itself: against a solid listener, or when it is the older trigger.
            if (o.Listening && o.IsTrigger && (!self.IsTrigger || o.Serial < self.Serial)) continue;
            var (first, second) = self.IsTrigger && (!o.IsTrigger || self.Serial < o.Serial) ? (listener, other) : (other, listener);
            if (!_rules.MayTrigger(first.Collider, second.Collider)) continue;
            if (Overlaps(first, second)) _current.Add(new ColliderPair(first.Collider, second.Collider));
        }
    }

    private static bool Overlaps(ColliderShape first, ColliderShape second)
    {
        if ((Plainly(first, second) ?? Plainly(second, first)) is { } plain) return plain;
        var orientation = first.RigidBody.Orientation;
        var position = first.RigidBody.Position;
        var otherOrientation = second.RigidBody.Orientation;
        var otherPosition = second.RigidBody.Position;
        return NarrowPhase.Overlap(first, second, orientation, otherOrientation, position, otherPosition);
    }

    // A large zone or sight holds most of what it meets well inside it or well apart from it: there a distance or
    // the other's bounds answer at once, and the narrow phase is left only the shapes across the zone's surface.
    // Null when not plain.
    private static bool? Plainly(ColliderShape zone, ColliderShape other) => zone.OriginalShape switch
    {
        SphereShape sphere => AgainstSphere(CentreOf(zone), sphere.Radius, other),
        BoxShape box => AgainstBox(zone, ToNumerics(box.Size) * 0.5f, other.WorldBoundingBox),
        _ => null,
    };

    private static bool? AgainstSphere(Vector3 centre, float radius, ColliderShape other)
    {
        if (DistanceTo(other, centre) is not { } distance) return null;
        var slack = Slack(radius);
        return distance <= radius - slack ? true : distance >= radius + slack ? false : null;
    }

    // How far a point lies outside a shape (0 inside it); null for a shape of a kind not known here.
    private static float? DistanceTo(ColliderShape shape, Vector3 point)
    {
        var centre = CentreOf(shape);
        var turn = ToNumerics(shape.RigidBody.Orientation) * shape.Turn;
        switch (shape.OriginalShape)
        {
            case SphereShape sphere:
                return MathF.Max(0, Vector3.Distance(point, centre) - sphere.Radius);
            case CapsuleShape capsule:
                var axis = Vector3.Transform(WorldAxes.Up, turn);
                var along = Math.Clamp(Vector3.Dot(point - centre, axis), -capsule.Length / 2, capsule.Length / 2);
                return MathF.Max(0, Vector3.Distance(point, centre + axis * along) - capsule.Radius);
            case BoxShape box:
                var local = Vector3.Transform(point - centre, Quaternion.Conjugate(turn));
                var half = ToNumerics(box.Size) * 0.5f;
                return Vector3.Distance(local, Vector3.Clamp(local, -half, half));
            default:
                return null;
        }
    }

    private static bool? AgainstBox(ColliderShape zone, Vector3 half, JBoundingBox bounds)
    {
        var turn = ToNumerics(zone.RigidBody.Orientation) * zone.Turn;
        Span<Vector3> axes = [Vector3.Transform(WorldAxes.Right, turn), Vector3.Transform(WorldAxes.Up, turn), Vector3.Transform(WorldAxes.Forward, turn)];
        var extent = (ToNumerics(bounds.Max) - ToNumerics(bounds.Min)) * 0.5f;
        var apart = (ToNumerics(bounds.Max) + ToNumerics(bounds.Min)) * 0.5f - CentreOf(zone);
        var slack = Slack(MathF.Max(half.X, MathF.Max(half.Y, half.Z)));
        var inside = true;
        var zoneReach = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            var axis = axes[i];
            var along = MathF.Abs(Vector3.Dot(apart, axis));
            var reach = Vector3.Dot(extent, Vector3.Abs(axis));
            var h = half[i];
            if (along > h + reach + slack) return false;
            inside &= along + reach <= h - slack;
            zoneReach += Vector3.Abs(axis) * h;
        }
        if (inside) return true;
        var gap = Vector3.Abs(apart) - extent - zoneReach;
        return gap.X > slack || gap.Y > slack || gap.Z > slack ? false : null;
    }

    private static Vector3 CentreOf(ColliderShape shape) =>
        ToNumerics(shape.RigidBody.Position) + Vector3.Transform(ToNumerics(shape.Translation), ToNumerics(shape.RigidBody.Orientation));

    // Far beyond float error at the zone's size, and far within any shape worth telling apart.
    private static float Slack(float size) => size * 1e-3f + 1e-3f;

    private void Sweep(JBody body, JVector start)
    {
        var motion = body.Position - start;
        if (motion.LengthSquared() < 1e-12f) return;
        var orientation = body.Orientation;
        var shapes = body.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is not ColliderShape { Collider.IsTrigger: true } trigger) continue;
            if (!trigger.Collider.Listening && !PathNearsListener(trigger, motion)) continue;
            _sweeping = trigger;
            if (_world.DynamicTree.SweepCast(trigger, orientation, start, motion, 1f, _sweepTargets, _sweepHits,
                    out var hit, out _, out _, out _, out _) && hit is ColliderShape target)
                _current.Add(new ColliderPair(trigger.Collider, target.Collider));
        }
        _sweeping = null;
    }

    // A trigger that does not listen reports only what listens, so its sweep counts only if its path comes near a listener.
    private bool PathNearsListener(ColliderShape trigger, JVector motion)
    {
        var end = trigger.WorldBoundingBox;
        var margin = new JVector(SweepMargin);
        var path = new JBoundingBox(JVector.Min(end.Min, end.Min - motion) - margin, JVector.Max(end.Max, end.Max - motion) + margin);
        foreach (var listener in _listeners)
            if (listener.Shape is { } shape && !JBoundingBox.Disjoint(path, shape.WorldBoundingBox)) return true;
        return false;
    }
}
