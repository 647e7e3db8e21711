using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Game.Common;

/// <summary>
/// The ragdoll switch of the choice phase's characters: held parts are frozen in place, triggers to bullets; released
/// parts fall with solid colliders and lose their tags, so later bullets and explosions pass them by.
/// </summary>
public static class OptionRagdoll
{
    /// <summary>Every part frozen, kinematic and a trigger, with continuous collision for fast bullets.</summary>
    public static void Hold(IReadOnlyList<Rigidbody> parts)
    {
        foreach (var part in parts)
        {
            part.Constraints = RigidbodyConstraints.FreezeAll;
            part.IsKinematic = true;
            part.ContinuousCollision = true;
            if (part.GetComponent<Collider>() is { } collider) collider.IsTrigger = true;
        }
    }

    /// <summary>Every part free, simulated and solid, and retagged "Untagged".</summary>
    public static void Release(IReadOnlyList<Rigidbody> parts)
    {
        foreach (var part in parts)
        {
            part.Constraints = RigidbodyConstraints.None;
            part.IsKinematic = false;
            Ragdoll.LetSettle(part);
            if (part.GetComponent<Collider>() is { } collider) collider.IsTrigger = false;
            part.Object.Tag = Tags.Untagged;
        }
    }
}
