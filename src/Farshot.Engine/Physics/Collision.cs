namespace Farshot.Engine.Physics;

/// <summary>A solid contact between two colliders.</summary>
public sealed class Collision
{
    /// <summary>The other object's collider.</summary>
    public required Collider Other { get; init; }
}
