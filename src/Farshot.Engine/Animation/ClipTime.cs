namespace Farshot.Engine.Animation;

/// <summary>Counting how often a point of a repeating clip is passed between two play-head positions.</summary>
internal static class ClipTime
{
    /// <summary>A play head placed just before the start, so that points at time 0 count as passed on the first advance.</summary>
    public const float BeforeStart = -1e-6f;

    /// <summary>How many instants <c>offset + k * period</c> (k = 0, 1, ...) lie in (<paramref name="from"/>, <paramref name="to"/>].</summary>
    public static int Passes(float from, float to, float offset, float period)
    {
        if (to <= from || to < offset) return 0;
        if (period <= 0) return from < offset ? 1 : 0;
        var first = from < offset ? 0 : (int)MathF.Floor((from - offset) / period) + 1;
        var last = (int)MathF.Floor((to - offset) / period);
        return Math.Max(0, last - first + 1);
    }
}
