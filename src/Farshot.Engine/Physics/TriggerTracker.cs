using Farshot.Engine.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Farshot.Engine.Physics;

/// <summary>
/// Finds trigger overlaps after each step with queries of its own (the solver never reports pairs without a dynamic
/// body) and reports enter, stay and exit. Fast bodies with continuous collision also sweep their path, so a trigger
/// that crossed a thin collider between two steps still enters it. A pair exits at the first step after it stops
/// overlapping or either collider stops taking part (disabled, removed, made solid, layers ignored).
/// A pair is only looked for when one of its two objects carries a behaviour, enabled or not, whose class overrides
/// a trigger hook: reports reach no one else, so the neighbouring parts of a character that overlap at every step,
/// with nothing on them that listens, cost no shape test and no delivery. A listener added later sees the pair
/// enter at the next step.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly World _world;
    private readonly ContactRules _rules;
    private readonly List<IDynamicTreeProxy> _candidates = new();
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
        foreach (var collider in bound)
            if (collider.IsTrigger) FindOverlaps(collider.Shape!);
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
                HookDelivery.Deliver(pair.First.Object, ObjectHook.TriggerExit, pair.Second);
                HookDelivery.Deliver(pair.Second.Object, ObjectHook.TriggerExit, pair.First);
            }
            else if (order > 0)
            {
                var pair = _current[j++];
                HookDelivery.Deliver(pair.First.Object, ObjectHook.TriggerEnter, pair.Second);
                HookDelivery.Deliver(pair.Second.Object, ObjectHook.TriggerEnter, pair.First);
            }
            else
            {
                var pair = _current[j++];
                i++;
                HookDelivery.Deliver(pair.First.Object, ObjectHook.TriggerStay, pair.Second);
                HookDelivery.Deliver(pair.Second.Object, ObjectHook.TriggerStay, pair.First);
            }
        }
        (_previous, _current) = (_current, _previous);
    }

    private void FindOverlaps(ColliderShape trigger)
    {
        var box = trigger.WorldBoundingBox;
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, box);
        var orientation = trigger.RigidBody.Orientation;
        var position = trigger.RigidBody.Position;
        foreach (var candidate in _candidates)
        {
            if (candidate is not ColliderShape other || other == trigger) continue;
            // Two triggers meet once: from the older one's query.
            if (other.Collider.IsTrigger && other.Collider.Serial < trigger.Collider.Serial) continue;
            if (!_rules.MayTrigger(trigger.Collider, other.Collider)) continue;
            var otherOrientation = other.RigidBody.Orientation;
            var otherPosition = other.RigidBody.Position;
            if (NarrowPhase.Overlap(trigger, other, orientation, otherOrientation, position, otherPosition))
                _current.Add(new ColliderPair(trigger.Collider, other.Collider));
        }
    }

    private void Sweep(JBody body, JVector start)
    {
        var motion = body.Position - start;
        if (motion.LengthSquared() < 1e-12f) return;
        var orientation = body.Orientation;
        var shapes = body.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is not ColliderShape { Collider.IsTrigger: true } trigger) continue;
            _sweeping = trigger;
            if (_world.DynamicTree.SweepCast(trigger, orientation, start, motion, 1f, _sweepTargets, _sweepHits,
                    out var hit, out _, out _, out _, out _) && hit is ColliderShape target)
                _current.Add(new ColliderPair(trigger.Collider, target.Collider));
        }
        _sweeping = null;
    }
}
