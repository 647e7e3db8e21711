/*
 * Turns each replay file into one test case: its header gives the launch options and the expected
 * text, its path is passed as the input script, and the log of the headless run is searched for
 * that text.
 */
using Farshot.Content;
using Farshot.Desktop.Launch;
using Farshot.Engine.Services;

namespace Farshot.Desktop.Tests.Replays;

/// <summary>Every replay plays headless and verbose with its own options, from fresh settings, and reaches the milestone it names.</summary>
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each replay gets an empty folder and cannot see
    /// settings or data saved by another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("farshot-replay-").FullName;

    public static TheoryData<string> Replays => new(ReplayFile.Names());

    [Theory]
    [MemberData(nameof(Replays))]
    public void A_replay_reaches_the_milestone_it_expects(string name)
    {
        var replay = ReplayFile.Read(name);
        string[] args =
        [
            "--headless", "--verbose", .. replay.Options, "--input", replay.Path,
            "--settings", Path.Combine(_folder, "settings.json"), "--data-dir", Path.Combine(_folder, "data"),
        ];
        var options = LaunchOptions.Parse(args, BuildList.Scenes.Count);
        using var log = new Log { Verbose = options.Verbose };

        HeadlessGame.Run(options, ScriptFile.Read(replay.Path), log);

        // Used only in the failure message: the last five debug lines show how far the replay came
        // before it went astray.
        var milestones = log.Lines.Where(l => l.Level == LogLevel.Debug).Select(l => l.Text).TakeLast(5);
        Assert.True(log.Lines.Any(l => l.Text.Contains(replay.Expect, StringComparison.Ordinal)),
            $"{name} never logged \"{replay.Expect}\"; its last milestones: {string.Join(" | ", milestones)}");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
