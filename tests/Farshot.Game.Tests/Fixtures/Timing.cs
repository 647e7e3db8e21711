using Farshot.Engine.Core;
using Farshot.Game.Common;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>Checks on game time: the two clock states of the duel, and when something happened.</summary>
public static class Timing
{
    /// <summary>Kill-shot slow motion: scale 0.45 with a 0.009 s physics step.</summary>
    public static void AssertSlowMotion(GameTime time)
    {
        Assert.Equal(SlowMotion.KillShotScale, time.TimeScale, 5);
        Assert.Equal(0.009f, time.FixedStep, 5);
    }

    /// <summary>Normal time: scale 1 with a 0.02 s physics step.</summary>
    public static void AssertNormalTime(GameTime time)
    {
        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(0.02f, time.FixedStep);
    }

    /// <summary>
    /// Something due <paramref name="expected"/> game seconds after a moment happens in the first frame at or past
    /// that time; each link of a chain of waits may add up to a frame.
    /// </summary>
    public static void AssertAfter(double expected, double measured, int links = 1) =>
        Assert.InRange(measured, expected - 1e-6, expected + links * GameRun.FrameTime + 1e-6);
}
