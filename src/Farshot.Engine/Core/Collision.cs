using System.Numerics;

namespace Farshot.Engine.Core;

/// <summary>
/// A solid contact between two colliders, as the receiving object sees it. Plain data, so reporting one allocates
/// nothing: ragdolls at rest begin and end ground contacts at any step.
/// </summary>
public readonly struct Collision
{
    /// <summary>The other object's collider.</summary>
    public required Collider Other { get; init; }

    /// <summary>Where the two touched, in the world.</summary>
    public Vector3 Point { get; init; }

    /// <summary>The contact normal, pointing from the other collider towards the receiving one.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>How fast the receiving object ran into the other at the contact: its velocity minus the other's.</summary>
    public Vector3 RelativeVelocity { get; init; }
}
