namespace Farshot.Engine.Animation.Humanoid.Clips;

/// <summary>Easing shapes the procedural clips are built from.</summary>
public static class Ease
{
    /// <summary>One full turn in radians.</summary>
    public const float Tau = MathF.PI * 2f;

    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, an S-curve between (slow start, slow finish).</summary>
    public static float InOut(float from, float to, float time)
    {
        var s = Math.Clamp((time - from) / (to - from), 0f, 1f);
        return s * s * s * (s * (s * 6f - 15f) + 10f);
    }

    /// <summary>Like <see cref="InOut"/> but arriving a little past 1 and settling back, as a limb swung into place does.</summary>
    public static float OutBack(float from, float to, float time, float overshoot = 1.4f)
    {
        var s = Math.Clamp((time - from) / (to - from), 0f, 1f);
        s = s * s * (3f - 2f * s) - 1f;
        return 1f + s * s * ((overshoot + 1f) * s + overshoot);
    }

    /// <summary>
    /// A recoil-like impulse: 0 before <paramref name="at"/>, up to 1 within <paramref name="rise"/> seconds, then a
    /// smooth fall back to exactly 0 over <paramref name="settle"/> seconds.
    /// </summary>
    public static float Kick(float time, float at, float rise = 0.04f, float settle = 0.3f)
    {
        var u = time - at;
        if (u <= 0f) return 0f;
        if (u < rise) return InOut(0f, rise, u);
        var v = (u - rise) / settle;
        if (v >= 1f) return 0f;
        var w = 1f - v;
        return w * w * (1f + 2f * v);
    }

    /// <summary>A blow's response: 0 before <paramref name="at"/>, peaking at 1 <paramref name="peakAfter"/> seconds later, then dying away.</summary>
    public static float Impulse(float time, float at, float peakAfter)
    {
        var u = (time - at) / peakAfter;
        return u <= 0f ? 0f : u * MathF.Exp(1f - u);
    }

    /// <summary>A sine wave of <paramref name="period"/> seconds, -1 to 1.</summary>
    public static float Wave(float time, float period, float phase = 0f) => MathF.Sin(Tau * time / period + phase);
}
