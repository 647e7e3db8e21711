using Farshot.Engine.Physics;

namespace Farshot.Engine.Core;

/// <summary>Hands an object hook to each behaviour of the receiving object that is active and enabled.</summary>
internal static class HookDelivery
{
    /// <summary>Delivers <paramref name="kind"/>; <paramref name="other"/> is the other party that <see cref="ObjectHook"/> names for it.</summary>
    public static void Deliver(SceneObject receiver, ObjectHook kind, object? other = null)
    {
        // Indexed: physics reports every overlapping pair at every step, and an interface foreach would allocate.
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            switch (kind)
            {
                case ObjectHook.TriggerEnter: b.OnTriggerEnter((Collider)other!); break;
                case ObjectHook.TriggerStay: b.OnTriggerStay((Collider)other!); break;
                case ObjectHook.TriggerExit: b.OnTriggerExit((Collider)other!); break;
                case ObjectHook.Collision: b.OnCollision((Collision)other!); break;
                // Like the other per-frame hooks, the pass skips behaviours that have not had their first frame.
                case ObjectHook.InverseKinematics when b.Stage == LifeStage.Started: b.OnInverseKinematics(); break;
            }
        }
    }
}
