using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Game.Common;

/// <summary>The two states of a character's body parts: driven by animation, or released to physics.</summary>
public static class Ragdoll
{
    /// <summary>
    /// A fallen body's parts rest once they all stay under this speed (m/s, rad/s) for a second: a heap of jointed
    /// parts keeps trembling a little above the physics' own threshold, and would never sleep.
    /// </summary>
    public const float SettledSpeed = 0.6f;

    /// <summary>
    /// The angular drag of a fallen part, per second: a part lying on the ground meets no friction against turning
    /// about the contact's normal, so a head once set spinning would spin for ever and keep its whole heap awake.
    /// </summary>
    public const float FallenAngularDrag = 0.5f;

    /// <summary>Animated: every part kinematic, its collider a trigger, so bullets pass into it without pushing.</summary>
    public static void Animate(IReadOnlyList<Rigidbody> parts) => SetAnimated(parts, true);

    /// <summary>Fallen: every part simulated with a solid collider, taking over from the current pose.</summary>
    public static void Release(IReadOnlyList<Rigidbody> parts) => SetAnimated(parts, false);

    /// <summary>Lets a released part come to rest once its fall is over.</summary>
    internal static void LetSettle(Rigidbody part)
    {
        part.SleepThreshold = SettledSpeed;
        part.AngularDrag = FallenAngularDrag;
    }

    private static void SetAnimated(IReadOnlyList<Rigidbody> parts, bool animated)
    {
        foreach (var part in parts)
        {
            part.IsKinematic = animated;
            if (!animated) LetSettle(part);
            if (part.GetComponent<Collider>() is { } collider) collider.IsTrigger = animated;
        }
    }
}
