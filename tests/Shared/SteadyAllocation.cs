namespace Farshot.Tests.Shared;

/// <summary>
/// Counts what steady play allocates on the calling thread. The thread's allocation counter now and then jumps by a
/// few kilobytes that nothing of ours allocated (seen between two frames of a loop that ran no engine code, more
/// often while other threads of the process are busy), so one stretch of frames alone could fail on a busy machine.
/// A frame that allocates does so in every stretch, so the stretches run back to back and the fewest bytes count.
/// </summary>
public static class SteadyAllocation
{
    /// <summary>How many times <see cref="Fewest"/> runs its stretch.</summary>
    public const int Stretches = 3;

    /// <summary>Runs <paramref name="stretch"/> <see cref="Stretches"/> times; returns the fewest bytes one run allocated.</summary>
    public static long Fewest(Action stretch)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < Stretches; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stretch();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
