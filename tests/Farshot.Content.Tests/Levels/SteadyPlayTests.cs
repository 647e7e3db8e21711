namespace Farshot.Content.Tests.Levels;

public sealed class SteadyPlayTests
{
    [Theory]
    [InlineData(1, 4.0)]
    [InlineData(1, 8.0)]
    [InlineData(2, 8.0)]
    public void A_level_allocates_nothing_per_frame_while_it_waits_for_the_players_tap(int level, double at)
    {
        using var run = LevelRun.Start(seed: 1, startIndex: level);
        run.RunFor(at);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.RunFrames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
