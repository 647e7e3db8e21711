namespace Farshot.Game.Tests.Fixtures;

/// <summary>A route's stops: the enemies standing at each, and the cumulative kills that clear each.</summary>
public sealed record SaveGirlSetup(int[] GroupSizes, int[] KillTargets)
{
    /// <summary>Two stops of one and two enemies, cleared at the first and the third kill.</summary>
    public static SaveGirlSetup TwoStops { get; } = new([1, 2], [1, 3]);
}
