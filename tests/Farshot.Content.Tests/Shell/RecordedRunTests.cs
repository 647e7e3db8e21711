/*
 * Plays a level from an input script while recording it, then plays the recording in a second run
 * and expects the same result. Play does both passes with the same seed and frame time, and
 * returns the debug log lines tagged with their frames, a string marking each paused frame, and
 * the host, which the caller must dispose.
 */
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Services;

namespace Farshot.Content.Tests.Shell;

public sealed class RecordedRunTests
{
    /// <summary>
    /// At 0.0166667 seconds a frame this is about 36.7 seconds, enough to include the last key
    /// press at 35.0.
    /// </summary>
    private const int Frames = 2200;

    private static string Replay(string name) => RepositoryFile.PathOf("replays", name);

    // Every milestone with the frame it was logged in, and the frames that were paused.
    private static (List<string> Milestones, string Paused, HeadlessHost Host) Play(ScriptedInput script, bool record)
    {
        // Milestones are logged at debug level, so the log has to be verbose.
        var log = new Log { Verbose = true };
        var host = new HeadlessHost(BuildList.Scenes, new HeadlessOptions
        {
            Seed = 3, FrameTime = 0.0166667f, Input = script, Log = log, RecordInput = record, Menu = PauseMenuContent.Setup,
        });
        host.Start(2);
        var milestones = new List<string>();
        var paused = new char[Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            // Only lines added during this frame are examined, which ties each milestone to its
            // frame.
            var before = log.Lines.Count;
            host.Frame();
            for (var i = before; i < log.Lines.Count; i++)
                if (log.Lines[i].Level == LogLevel.Debug) milestones.Add($"{frame}: {log.Lines[i].Text}");
            paused[frame] = host.Runtime.Paused ? 'P' : '-';
        }
        return (milestones, new string(paused), host);
    }

    [Fact]
    public void A_recorded_run_plays_again_to_the_same_milestones_in_the_same_frames_its_pause_and_mute_included()
    {
        var script = ScriptedInput.Parse(new StringReader(File.ReadAllText(Replay("level-2-name.input"))), "level-2-name.input");
        // Adds a mute and a pause of 0.8 seconds to the stored script, so that the recording has
        // to carry these keys too.
        script.Press(5.0, Key.M).Press(34.2, Key.P).Press(35.0, Key.P);
        var (milestones, paused, recording) = Play(script, record: true);
        // The options written into the script repeat the settings in Play and must change together
        // with them.
        var recorded = recording.Recorder!.ToScript("--level 2 --seed 3 --frame-time 0.0166667 --frames 2200", "round trip");
        var mutedBefore = recording.Runtime.Preferences.Muted;
        recording.Dispose();

        var (again, pausedAgain, replay) = Play(ScriptedInput.Parse(new StringReader(recorded), "recorded"), record: false);
        using (replay)
        {
            // These checks keep the comparison meaningful: two runs in which nothing happened
            // would also be equal.
            Assert.Contains(milestones, m => m.EndsWith("level won", StringComparison.Ordinal));
            Assert.Contains(milestones, m => m.EndsWith("name entered: Mipn", StringComparison.Ordinal));
            Assert.Contains("P", paused);
            Assert.True(mutedBefore);
            Assert.Equal(milestones, again);
            Assert.Equal(paused, pausedAgain);
            Assert.True(replay.Runtime.Preferences.Muted);
            Assert.Contains(" text Mipn\n", recorded);
        }
    }
}
