using System.Globalization;

namespace Farshot.Benchmarks.Monkey;

/// <summary>
/// The outcome of one monkey run: its samples, the exception that ended it if one did, and the run written as a
/// replay. <see cref="Findings"/> reads crashes, growth and stalls out of it.
/// </summary>
public sealed record MonkeyReport(
    int BuildIndex,
    int Seed,
    IReadOnlyList<MonkeySample> Samples,
    Exception? Crash,
    double GameSeconds,
    long Frames,
    string LastScene,
    string Replay)
{
    // A count that rises by this much and never falls back is growth, not a busier scene: the first levels hold a
    // few hundred objects and bodies, and a leak of bullets adds thousands.
    private const double GrowthFactor = 1.5;
    private const int GrowthFloor = 100;
    private const double MemoryFloorMiB = 32;
    private const double StallFactor = 0.5;

    /// <summary>The samples after the first, taken once the first scene had settled.</summary>
    private IReadOnlyList<MonkeySample> Settled => Samples.Count > 2 ? Samples.Skip(1).ToList() : Samples;

    /// <summary>Crashes, counts or memory that grew over the run, and frame rates that fell; empty for a clean run.</summary>
    public IReadOnlyList<string> Findings => [.. CrashFinding(), .. GrowthFindings(includeMemory: true), .. StallFindings()];

    /// <summary>The findings that repeat from the seed alone: the crash and the growth of counts, not of memory or speed.</summary>
    public IReadOnlyList<string> RepeatableFindings => [.. CrashFinding(), .. GrowthFindings(includeMemory: false)];

    private IEnumerable<string> CrashFinding()
    {
        if (Crash is not null)
            yield return $"crash at {Seconds(GameSeconds)} of game time (frame {Frames}, scene \"{LastScene}\", seed {Seed}): {Crash}";
    }

    // Growth: the least of the last quarter's samples above the most of the first quarter's.
    private IEnumerable<string> GrowthFindings(bool includeMemory)
    {
        var s = Settled;
        if (s.Count < 8) yield break;
        var quarter = s.Count / 4;
        var early = s.Take(quarter).ToList();
        var late = s.Skip(s.Count - quarter).ToList();
        foreach (var (name, of) in Counts)
        {
            var before = early.Max(of);
            var after = late.Min(of);
            if (after > before * GrowthFactor && after - before > GrowthFloor)
                yield return $"{name} grew from at most {before} early to at least {after} late (seed {Seed})";
        }
        if (!includeMemory) yield break;
        var memoryBefore = early.Max(m => m.ManagedMiB);
        var memoryAfter = late.Min(m => m.ManagedMiB);
        if (memoryAfter > memoryBefore * GrowthFactor && memoryAfter - memoryBefore > MemoryFloorMiB)
            yield return $"managed memory grew from at most {memoryBefore:0.0} MiB early to at least {memoryAfter:0.0} MiB late (seed {Seed})";
    }

    // A stall: the frame rate of the last quarter under half that of the first.
    private IEnumerable<string> StallFindings()
    {
        var rates = Settled.Where(m => m.FramesPerRealSecond > 0).Select(m => m.FramesPerRealSecond).ToList();
        if (rates.Count < 8) yield break;
        var quarter = rates.Count / 4;
        var before = Median(rates.Take(quarter));
        var after = Median(rates.Skip(rates.Count - quarter));
        if (after < before * StallFactor)
            yield return $"frames per real second fell from {before:0} to {after:0} (seed {Seed})";
    }

    private static readonly (string Name, Func<MonkeySample, int> Of)[] Counts =
    [
        ("live objects", m => m.Objects),
        ("colliders", m => m.Colliders),
        ("rigid bodies", m => m.Rigidbodies),
        ("physics library bodies", m => m.LibraryBodies),
        ("physics library contacts", m => m.LibraryContacts),
        ("trigger pairs", m => m.TriggerPairs),
    ];

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static string Seconds(double s) => s.ToString("0.###", CultureInfo.InvariantCulture) + " s";
}
