using System.Numerics;

namespace Farshot.Engine.Core;

/// <summary>Small vector steps that movers share.</summary>
public static class Vectors
{
    /// <summary>
    /// <paramref name="from"/> moved straight towards <paramref name="to"/> by at most <paramref name="maxStep"/>;
    /// <paramref name="to"/> itself once it lies within the step, so a mover lands exactly and never overshoots.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= maxStep || length < 1e-6f ? to : from + gap / length * maxStep;
    }
}
