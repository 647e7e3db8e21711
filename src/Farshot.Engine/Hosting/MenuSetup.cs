namespace Farshot.Engine.Hosting;

/// <summary>What the pause menu offers that only the game knows: its levels, how far the player got, and how a level restarts.</summary>
public sealed record MenuSetup
{
    /// <summary>The levels the Levels page shows, in order, each under the heading of its group.</summary>
    public IReadOnlyList<MenuLevel> Levels { get; init; } = [];

    /// <summary>The furthest build index the player has reached; later levels show locked. Every level is open by default.</summary>
    public Func<Runtime, int> Reached { get; init; } = static _ => int.MaxValue;

    /// <summary>Plays the active level again from its start; a plain reload by default.</summary>
    public Action<Runtime> Restart { get; init; } = static r => r.Scenes.Load(r.Scenes.Active.BuildIndex);
}
