using Raylib_cs;

namespace Farshot.Desktop.Launch;

/// <summary>How long each frame lasts: a fixed time for deterministic runs, otherwise the measured time of the last frame.</summary>
internal sealed class FrameClock(float? fixedFrameTime)
{
    // A stalled window (dragged, or the machine asleep) must not throw the game a huge step.
    private const float LongestFrame = 0.1f;

    /// <summary>Seconds of frame time so far.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The length of the next frame.</summary>
    public float Next()
    {
        var delta = fixedFrameTime ?? Math.Clamp(Raylib.GetFrameTime(), 0f, LongestFrame);
        Elapsed += delta;
        return delta;
    }
}
