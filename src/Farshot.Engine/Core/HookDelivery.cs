
namespace Farshot.Engine.Core;

/// <summary>Hands an object hook to each behaviour of the receiving object that is active and enabled.</summary>
internal static class HookDelivery
{
    /// <summary>
    /// Delivers <paramref name="kind"/>: the trigger hooks get <paramref name="other"/>, the collision hook
    /// <paramref name="collision"/>, the inverse-kinematics pass neither.
    /// </summary>
    public static void Deliver(SceneObject receiver, ObjectHook kind, Collider? other = null, in Collision collision = default)
    {
        // Indexed: physics reports every overlapping pair at every step, and an interface foreach would allocate.
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            switch (kind)
            {
                case ObjectHook.TriggerEnter: b.OnTriggerEnter(other!); break;
                case ObjectHook.TriggerStay: b.OnTriggerStay(other!); break;
                case ObjectHook.TriggerExit: b.OnTriggerExit(other!); break;
                case ObjectHook.Collision: b.OnCollision(collision); break;
                // Like the other per-frame hooks, the pass skips behaviours that have not had their first frame.
                case ObjectHook.InverseKinematics when b.Stage == LifeStage.Started: b.OnInverseKinematics(); break;
            }
        }
    }
}
