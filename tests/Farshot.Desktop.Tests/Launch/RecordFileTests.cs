/*
 * Plays a scripted input through a headless game while recording it, then checks that the
 * recording holds the same events and an options line to repeat the run. A second test checks that
 * RecordFile.Prepare refuses a bad target before anything is written.
 */
using Farshot.Desktop.Launch;
using Farshot.Engine.Services;

namespace Farshot.Desktop.Tests.Launch;

public sealed class RecordFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("farshot-record-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_headless_run_with_record_writes_a_replay_whose_options_line_plays_it_again()
    {
        var input = Path.Combine(_folder, "in.input");
        var record = Path.Combine(_folder, "out.input");
        File.WriteAllText(input, "0.5 down 540 960\n0.6 up 540 960\n0.8 key P\n1.0 key P\n");
        var options = LaunchOptions.Parse(["--headless", "--level", "2", "--frame-time", "0.02", "--frames", "90", "--input", input, "--record", record,
            "--settings", Path.Combine(_folder, "s.json"), "--data-dir", Path.Combine(_folder, "data")], 12);
        using var log = new Log();

        RecordFile.Prepare(options.RecordPath, options.InputPath);
        HeadlessGame.Run(options, ScriptFile.Read(input), log);

        var lines = File.ReadAllLines(record);
        Assert.Equal($"# options: --level 2 --seed {options.Seed} --frame-time 0.02 --frames 90", lines[0]);
        // A missing seed would be formatted as nothing in the expected line above, so it is
        // checked by itself. The command line names none, yet the recording has to.
        Assert.NotNull(options.Seed);
        // Each event is recorded half a frame before the frame that played it: with frames of
        // 0.02, the one at 0.5 becomes 0.49, between the frames at 0.48 and 0.5.
        Assert.Equal(["0.49 down 540 960", "0.59 up 540 960", "0.79 key P", "0.99 key P"], lines.Where(l => !l.StartsWith('#')).Select(Rounded));
        // Reading throws on a bad line, so returning at all is the check.
        ScriptFile.Read(record);
    }

    [Theory]
    [InlineData("folder", "is a folder")]
    [InlineData("input", "is the --input file")]
    public void A_recording_that_would_fail_or_write_over_the_input_is_refused_before_the_run(string target, string problem)
    {
        var input = Path.Combine(_folder, "in.input");
        File.WriteAllText(input, "1 key T\n");
        // The extra "." makes the path differ from the input's as text while naming the same file,
        // so comparing the strings alone would miss it.
        var path = target == "folder" ? _folder : Path.Combine(_folder, ".", "in.input");

        var e = Assert.Throws<LaunchException>(() => RecordFile.Prepare(path, input));

        Assert.Contains(problem, e.Message);
        Assert.Equal("1 key T\n", File.ReadAllText(input));
    }

    // The times are float sums; two decimals say which frame.
    private static string Rounded(string line)
    {
        var parts = line.Split(' ');
        parts[0] = Math.Round(double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return string.Join(' ', parts);
    }
}
