using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Game.Common;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>Checks on game time: the two clock states of the duel, and when something happened.</summary>
public static class Timing
{
    /// <summary>Kill-shot slow motion: scale 0.45 with a 0.009 s physics step.</summary>
    public static void AssertSlowMotion(GameTime time)
    {
        Assert.Equal(0.45f, time.TimeScale, 5);
        Assert.Equal(0.009f, time.FixedStep, 5);
    }

    /// <summary>Normal time: scale 1 with a 0.02 s physics step.</summary>
    public static void AssertNormalTime(GameTime time)
    {
        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(0.02f, time.FixedStep);
    }

    /// <summary>Something due at game time <paramref name="expected"/> happens in the first frame at or past it.</summary>
    public static void AssertAt(double expected, double measured) =>
        Assert.InRange(measured, expected - 1e-6, expected + HeadlessHost.DefaultFrameTime + 1e-6);
}
