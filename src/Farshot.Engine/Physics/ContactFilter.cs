/*
 * Serves as both the broad-phase and the narrow-phase filter, judging each pair of collider shapes
 * by the same ContactRules, and passes every solid contact it accepts to the CollisionTracker
 * while the step is still running.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Farshot.Engine.Physics;

/// <summary>Keeps triggers, ignored layers and jointed parts from pushing each other, and records the solid contacts found.</summary>
internal sealed class ContactFilter : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly ContactRules _rules;
    private readonly CollisionTracker _collisions;

    public ContactFilter(ContactRules rules, CollisionTracker collisions)
    {
        _rules = rules;
        _collisions = collisions;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape a || proxyB is not ColliderShape b || _rules.MayCollide(a, b);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        // Shapes that belong to no collider have no layer or trigger flag to judge, so they
        // collide freely and go unrecorded.
        if (shapeA is not ColliderShape a || shapeB is not ColliderShape b) return true;
        if (!_rules.MayCollide(a, b)) return false;
        _collisions.Record(a, b, pointA, pointB, normal);
        return true;
    }
}
