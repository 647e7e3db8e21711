using Farshot.Engine.Core;

namespace Farshot.Engine.Hosting;

/// <summary>Runs the game with no window: a fixed frame time, scripted input and silent sound.</summary>
public sealed class HeadlessRunner
{
    /// <summary>Makes a runner over a runtime whose ports are already headless.</summary>
    public HeadlessRunner(Runtime runtime, float frameTime = 1f / 60f)
    {
        if (!(frameTime > 0)) throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "A frame lasts more than 0 seconds.");
        Runtime = runtime;
        FrameTime = frameTime;
    }

    /// <summary>The runtime being run.</summary>
    public Runtime Runtime { get; }

    /// <summary>Real seconds each frame advances.</summary>
    public float FrameTime { get; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Runtime.Frame(FrameTime);
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameTime - 1e-9));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Runtime.Frame(FrameTime);
        }
        return condition();
    }
}
