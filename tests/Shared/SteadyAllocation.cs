namespace Farshot.Tests.Shared;

/// <summary>
/// Counts what steady play allocates on the calling thread. The thread's allocation counter now and then jumps by a
/// few kilobytes that nothing of ours allocated (seen between two frames of a loop that ran no engine code, more
/// often while other threads of the process are busy), so one stretch of frames alone could fail on a busy machine.
/// A frame that allocates does so in every stretch, so the stretches run back to back and the fewest bytes count.
/// Collections caused elsewhere in the process move the counter by small amounts as well, so a stretch that one
/// crossed is run again.
/// </summary>
public static class SteadyAllocation
{
    /// <summary>How many stretches <see cref="Fewest"/> compares.</summary>
    public const int Stretches = 3;

    /// <summary>How many stretches <see cref="Fewest"/> runs at most while it waits for ones that no collection crossed.</summary>
    public const int MaxStretches = 12;

    /// <summary>
    /// Runs <paramref name="stretch"/> until <see cref="Stretches"/> runs have passed without a garbage collection
    /// (at most <see cref="MaxStretches"/> runs) and returns the fewest bytes one of those allocated. A collection,
    /// started by whatever else the process does, moves the thread's counter too; stretches crossed by one count only
    /// when no clean stretch was seen.
    /// </summary>
    public static long Fewest(Action stretch)
    {
        var fewestClean = long.MaxValue;
        var fewestAny = long.MaxValue;
        var clean = 0;
        for (var i = 0; i < MaxStretches && clean < Stretches; i++)
        {
            var collections = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            stretch();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            fewestAny = Math.Min(fewestAny, bytes);
            if (GC.CollectionCount(0) != collections) continue;
            clean++;
            fewestClean = Math.Min(fewestClean, bytes);
        }
        return clean > 0 ? fewestClean : fewestAny;
    }
}
