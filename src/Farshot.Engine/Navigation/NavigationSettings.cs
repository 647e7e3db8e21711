namespace Farshot.Engine.Navigation;

/// <summary>
/// How a scene's floor is baked into walkable cells. Static solid colliders whose top is at most
/// <see cref="MaxFloorHeight"/> are floor; those that rise above it and start below
/// <see cref="MaxFloorHeight"/> + <see cref="AgentHeight"/> are obstacles, kept <see cref="AgentRadius"/> away.
/// </summary>
/// <param name="CellSize">The edge of a grid cell, in units; smaller finds narrower gaps and costs more.</param>
/// <param name="AgentRadius">How far agents keep from obstacles (one radius for every agent of the scene).</param>
/// <param name="AgentHeight">How tall agents are: obstacles entirely above this are walked under.</param>
/// <param name="MaxFloorHeight">The highest top a collider may have and still be floor.</param>
public sealed record NavigationSettings(float CellSize = 0.5f, float AgentRadius = 0.5f, float AgentHeight = 2f, float MaxFloorHeight = 0.5f)
{
    internal NavigationSettings Checked()
    {
        if (!(CellSize >= 0.05f) || !float.IsFinite(CellSize)) throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "A cell is at least 0.05 units.");
        if (!(AgentRadius >= 0) || !float.IsFinite(AgentRadius)) throw new ArgumentOutOfRangeException(nameof(AgentRadius), AgentRadius, "The radius must be 0 or more.");
        if (!(AgentHeight > 0) || !float.IsFinite(AgentHeight)) throw new ArgumentOutOfRangeException(nameof(AgentHeight), AgentHeight, "The height must be a positive number.");
        if (!float.IsFinite(MaxFloorHeight)) throw new ArgumentOutOfRangeException(nameof(MaxFloorHeight), MaxFloorHeight, "The floor height must be finite.");
        return this;
    }
}
