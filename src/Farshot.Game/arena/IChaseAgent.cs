using System.Numerics;

namespace Farshot.Game.Arena;

/// <summary>What an arena enemy needs of the navigation agent on its own object.</summary>
public interface IChaseAgent
{
    /// <summary>Top speed in units per second; 0 stands still.</summary>
    float Speed { get; set; }

    /// <summary>Where the agent walks to.</summary>
    Vector3 Destination { get; set; }

    /// <summary>Whether the agent turns its object along its path itself.</summary>
    bool UpdateRotation { get; set; }
}
