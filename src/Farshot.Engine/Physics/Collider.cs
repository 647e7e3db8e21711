using Farshot.Engine.Core;

namespace Farshot.Engine.Physics;

/// <summary>A shape that touches other shapes; a trigger reports overlaps instead of pushing.</summary>
public abstract class Collider : Component
{
    /// <summary>True when the collider reports overlaps and pushes nothing.</summary>
    public bool IsTrigger { get; set; }
}
