using Farshot.Engine.Core;

using JBody = Jitter2.Dynamics.RigidBody;

namespace Farshot.Engine.Physics;

/// <summary>Which colliders may touch: layers, joints, and the pairs that report as triggers.</summary>
internal sealed class ContactRules
{
    private readonly LayerMatrix _layers;

    public ContactRules(LayerMatrix layers) => _layers = layers;

    /// <summary>True when two solid colliders may push each other.</summary>
    public bool MayCollide(ColliderShape a, ColliderShape b) =>
        !a.Collider.IsTrigger && !b.Collider.IsTrigger
        && _layers.Touch(a.Collider.Object.Layer, b.Collider.Object.Layer)
        && !Joined(a.RigidBody, b.RigidBody);

    /// <summary>
    /// True when two colliders, at least one a trigger, report their overlaps: besides layers and bodies, one of the
    /// two must be listening (a behaviour of its object takes trigger reports, as the trigger pass notes at each
    /// step), since reports go only to those two objects.
    /// </summary>
    public bool MayTrigger(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger)
        && a.Shape is { } shapeA && b.Shape is { } shapeB
        && shapeA.RigidBody != shapeB.RigidBody
        && (a.BoundBody is not null || b.BoundBody is not null)
        && _layers.Touch(a.Object.Layer, b.Object.Layer)
        && (a.Listening || b.Listening);

    // Jointed ragdoll parts overlap at their joints; letting them collide would tear the ragdoll apart.
    private static bool Joined(JBody a, JBody b)
    {
        foreach (var constraint in a.Constraints)
            if (constraint.Body1 == b || constraint.Body2 == b) return true;
        return false;
    }
}
