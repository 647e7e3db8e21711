using Farshot.Engine.Hosting;

namespace Farshot.Content.Tests.Levels;

/// <summary>
/// Plays an arena as a player with a mouse would: taps, and holds that start where the finger lands and drag the
/// joystick's knob to its rim in one direction. A hold ends by lifting the finger, which releases the power blast.
/// </summary>
internal sealed class ArenaPlayer(HeadlessHost run)
{
    private const float X = 540, Y = 600, Rim = 150;
    private double _at = 1.0;

    /// <summary>A tap, the next input <paramref name="gap"/> seconds after it: steps off the lift, or a blast with nothing to steer.</summary>
    public ArenaPlayer Tap(double gap = 0.3)
    {
        run.Input.Click(_at, X, Y);
        _at += gap;
        return this;
    }

    /// <summary><paramref name="count"/> taps <paramref name="gap"/> seconds apart: blasts going off as enemies close in.</summary>
    public ArenaPlayer Taps(int count, double gap)
    {
        for (var i = 0; i < count; i++) Tap(gap);
        return this;
    }

    /// <summary>Holds for <paramref name="seconds"/>, steering along (<paramref name="x"/>, <paramref name="y"/>) on the screen.</summary>
    public ArenaPlayer Hold(double seconds, float x, float y)
    {
        run.Input.Down(_at, X, Y).Move(_at + 0.03, X + x * Rim / 2, Y + y * Rim / 2).Move(_at + 0.06, X + x * Rim, Y + y * Rim);
        _at += seconds;
        run.Input.Up(_at, X + x * Rim, Y + y * Rim);
        _at += 0.05;
        return this;
    }

    /// <summary>Keeps the finger off for <paramref name="seconds"/>.</summary>
    public ArenaPlayer Wait(double seconds)
    {
        _at += seconds;
        return this;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or the script has run out plus <paramref name="grace"/> seconds.</summary>
    public bool PlayUntil(Func<bool> done, double grace = 3)
    {
        var end = _at + grace;
        while (run.Input.Clock < end)
        {
            run.Frame();
            if (done()) return true;
        }
        return false;
    }
}
