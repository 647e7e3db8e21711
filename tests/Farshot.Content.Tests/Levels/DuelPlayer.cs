using Farshot.Engine.Hosting;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Levels;

/// <summary>
/// A player who watches the meter and taps when the arrow is where they want it; they act through taps only, with
/// the mouse or, given <paramref name="tap"/>, another way (the gamepad's A).
/// </summary>
internal sealed class DuelPlayer(HeadlessHost run, Action? tap = null)
{
    /// <summary>Plays until <paramref name="done"/> holds, tapping whenever the meter's arrow stands on a grade in <paramref name="wanted"/>.</summary>
    public bool PlayUntil(Func<bool> done, Func<int, bool> wanted, double maxSeconds)
    {
        HelicopterOpening.JumpOutIfAboard(run);
        var frames = (int)(maxSeconds / run.FrameTime);
        var tapPending = false;
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            var meter = Gamemanager.instance!.powerBar3D;
            var bar = meter.RequireComponent<BarMeter>();
            if (meter.ActiveInHierarchy && !bar.isplayerTurn && !tapPending && wanted(MeterGrade.Of(meter.Transform.GetChild(0).LocalPosition.X)))
            {
                // The tap lands in the next frame, which grades the arrow where it stands now.
                (tap ?? (() => run.Tap()))();
                tapPending = true;
            }
            else if (bar.isplayerTurn || !meter.ActiveInHierarchy)
            {
                tapPending = false;
            }
            run.Frame();
        }
        return done();
    }
}
