namespace Farshot.Engine.Navigation;

/// <summary>What an agent's path leads to.</summary>
public enum NavigationPathStatus
{
    /// <summary>The path ends at the destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached (blocked, walled off or off the floor): the path ends at the nearest point that can.</summary>
    Partial,

    /// <summary>No path: no destination, or the scene has no walkable floor.</summary>
    Invalid,
}
