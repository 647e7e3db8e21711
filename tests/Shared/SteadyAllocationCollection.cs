namespace Farshot.Tests.Shared;

/// <summary>
/// Steady-play allocation counts run alone, after the parallel tests: other threads' work triggers collections and
/// the counter's stray jumps, which would make a stretch run again and again.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SteadyAllocationCollection
{
    /// <summary>The collection's name, for <see cref="CollectionAttribute"/>.</summary>
    public const string Name = "Steady allocation";
}
