namespace Farshot.Engine.Core;

/// <summary>The hooks that go to every behaviour on one object at once, rather than to all behaviours in turn.</summary>
internal enum ObjectHook
{
    /// <summary>A collider started overlapping a trigger; the other party is its <see cref="Collider"/>.</summary>
    TriggerEnter,

    /// <summary>The overlap goes on, at every physics step; the other party is its <see cref="Collider"/>.</summary>
    TriggerStay,

    /// <summary>The overlap ended; the other party is its <see cref="Collider"/>.</summary>
    TriggerExit,

    /// <summary>A solid contact began; the other party is the <see cref="Core.Collision"/> as this object sees it.</summary>
    Collision,

    /// <summary>The object's animation controller is in its inverse-kinematics pass; there is no other party.</summary>
    InverseKinematics,
}
