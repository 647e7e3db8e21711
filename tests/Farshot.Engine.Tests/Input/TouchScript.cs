using Farshot.Engine.Input;

namespace Farshot.Engine.Tests.Input;

/// <summary>Reports a given set of fingers each frame, one entry per frame.</summary>
public sealed class TouchScript(params RawTouch[][] frames) : IInputSource
{
    private int _frame;

    public void Poll(InputSample sample, float realDelta)
    {
        if (_frame < frames.Length) sample.Touches.AddRange(frames[_frame]);
        _frame++;
    }
}
