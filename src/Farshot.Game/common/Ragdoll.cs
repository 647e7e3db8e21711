using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Game.Common;

/// <summary>The two states of a character's body parts: driven by animation, or released to physics.</summary>
public static class Ragdoll
{
    /// <summary>Animated: every part kinematic, its collider a trigger, so bullets pass into it without pushing.</summary>
    public static void Animate(IReadOnlyList<Rigidbody> parts) => SetAnimated(parts, true);

    /// <summary>Fallen: every part simulated with a solid collider, taking over from the current pose.</summary>
    public static void Release(IReadOnlyList<Rigidbody> parts) => SetAnimated(parts, false);

    private static void SetAnimated(IReadOnlyList<Rigidbody> parts, bool animated)
    {
        foreach (var part in parts)
        {
            part.IsKinematic = animated;
            if (part.GetComponent<Collider>() is { } collider) collider.IsTrigger = animated;
        }
    }
}
