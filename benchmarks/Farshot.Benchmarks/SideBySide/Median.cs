namespace Farshot.Benchmarks.SideBySide;

/// <summary>The middle of repeated measures, which a few runs slowed by other work on the machine do not move.</summary>
internal static class Median
{
    /// <summary>The median of <paramref name="values"/>.</summary>
    public static double Of(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) throw new ArgumentException("No values.", nameof(values));
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
