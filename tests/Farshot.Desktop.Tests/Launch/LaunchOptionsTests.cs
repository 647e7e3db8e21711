/*
 * Parses command lines against a build list of three scenes and checks both outcomes. A good line
 * is turned into a short text by Describe, which leaves out whatever has its default, so one
 * string comparison covers all the options Describe knows. A bad line must throw a LaunchException
 * whose message holds two given fragments. A last test looks for the options in the usage text.
 */
using System.Globalization;
using Farshot.Desktop.Launch;
using Farshot.Engine.Services;

namespace Farshot.Desktop.Tests.Launch;

public sealed class LaunchOptionsTests
{
    // A build list of the loading scene and two levels.
    private const int SceneCount = 3;

    /// <summary>
    /// A value may follow its option after a space or an equals sign. Only the first equals sign
    /// separates, so "--settings=a=b.json" gives the path "a=b.json". A single leading dash does
    /// not stop a word from being a value, which is how "--seed -7" works. The bounds of the frame
    /// time are themselves allowed, as 1e-3 and 1 show.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("--level 2", "level=2")]
    [InlineData("--settings my/settings.ini", "settings=my/settings.ini")]
    [InlineData("--frames 1", "frames=1")]
    [InlineData("--frame-time 0.02", "frame-time=0.02")]
    [InlineData("--frame-time 1e-3", "frame-time=0.001")]
    [InlineData("--frame-time 1", "frame-time=1")]
    [InlineData("--level=2", "level=2")]
    [InlineData("--frame-time=0.02 --mute", "frame-time=0.02 mute")]
    [InlineData("--seed=-7 --frames=5", "frames=5 seed=-7")]
    [InlineData("--settings=a=b.json", "settings=a=b.json")]
    [InlineData("--screenshot=run.png --screenshot-every 2", "screenshot=run.png every=2")]
    [InlineData("--screenshot out/run.png", "screenshot=out/run.png")]
    [InlineData("--screenshot out/run.png --screenshot-every 0.5", "screenshot=out/run.png every=0.5")]
    [InlineData("--screenshot-every 2 --screenshot run.png", "screenshot=run.png every=2")]
    [InlineData("--input taps.txt --log run.log", "input=taps.txt log=run.log")]
    [InlineData("--record run.input --seed 5", "record=run.input seed=5")]
    [InlineData("--mute --headless", "mute headless")]
    [InlineData("--verbose", "verbose")]
    [InlineData("--uncapped", "uncapped")]
    [InlineData("--no-edge-smoothing", "no-edge-smoothing")]
    [InlineData("--seed -7", "seed=-7")]
    [InlineData("--seed 0", "seed=0")]
    [InlineData("--help", "help")]
    [InlineData("-h", "help")]
    [InlineData("--version", "version")]
    [InlineData(
        "--level 1 --settings s.ini --frames 300 --frame-time 0.0166 --screenshot a.png --screenshot-every 1.5 --input i.txt --log l.txt --mute --headless --seed 42 --verbose",
        "level=1 settings=s.ini frames=300 frame-time=0.0166 screenshot=a.png every=1.5 input=i.txt log=l.txt mute headless seed=42 verbose")]
    public void A_good_command_line_sets_exactly_what_it_names(string commandLine, string expected)
    {
        // Because defaults are left out, an option that also changed some other described setting
        // would add a part to the text and fail the comparison.
        Assert.Equal(expected, Describe(LaunchOptions.Parse(Split(commandLine), SceneCount)));
    }

    /// <summary>
    /// A word starting with two dashes is not taken as a value, so "--input --log run.log" is
    /// refused at "--log" instead of reading a file of that name. Numbers fail in two ways:
    /// "--frames 0" parses and is out of range, while "--frames 99999999999" does not fit an int
    /// and is quoted back as written. "0,5" is refused whatever the machine's culture. Repeating an
    /// option is an error even when both values agree or it is a plain switch.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "\"--bogus\"", "--help")]
    [InlineData("--bogus=2", "\"--bogus\"", "Unknown option")]
    [InlineData("--level=", "--level=", "needs a value")]
    [InlineData("--level==2", "--level", "\"=2\"")]
    [InlineData("--level=2 --level 2", "--level", "more than once")]
    [InlineData("--mute=yes", "--mute", "takes no value")]
    [InlineData("--help=1", "--help", "takes no value")]
    [InlineData("--input=--log", "--input", "\"--log\"")]
    [InlineData("--frame-time 3", "--frame-time \"3\"", "0.001 to 1 seconds")]
    [InlineData("--frame-time=1.01", "--frame-time \"1.01\"", "out of range")]
    [InlineData("--frame-time 0.0009", "--frame-time \"0.0009\"", "out of range")]
    [InlineData("--frame-time 1e10", "--frame-time \"1e10\"", "out of range")]
    [InlineData("--frame-time 3.4e38", "--frame-time \"3.4e38\"", "out of range")]
    [InlineData("level 2", "\"level\"", "Unknown option")]
    [InlineData("--level", "--level", "needs a value")]
    [InlineData("--frames 10 --seed", "--seed", "needs a value")]
    [InlineData("--level two", "--level", "\"two\"")]
    [InlineData("--level -1", "--level", "-1")]
    [InlineData("--level 3", "--level 3", "0 to 2")]
    [InlineData("--frames 0", "--frames 0", "out of range")]
    [InlineData("--frames -5", "--frames -5", "out of range")]
    [InlineData("--frames 1.5", "--frames", "\"1.5\"")]
    [InlineData("--frames 99999999999", "--frames", "\"99999999999\"")]
    [InlineData("--seed 1.5", "--seed", "\"1.5\"")]
    [InlineData("--frame-time 0", "--frame-time", "\"0\"")]
    [InlineData("--frame-time -0.1", "--frame-time", "\"-0.1\"")]
    [InlineData("--frame-time 0,5", "--frame-time", "\"0,5\"")]
    [InlineData("--frame-time NaN", "--frame-time", "\"NaN\"")]
    [InlineData("--frame-time Infinity", "--frame-time", "\"Infinity\"")]
    [InlineData("--screenshot a.png --screenshot-every 0", "--screenshot-every", "\"0\"")]
    [InlineData("--screenshot-every 1", "--screenshot-every", "--screenshot FILE")]
    [InlineData("--settings --mute", "--settings", "\"--mute\"")]
    [InlineData("--input --log run.log", "--input", "\"--log\"")]
    [InlineData("--level 1 --level 2", "--level", "more than once")]
    [InlineData("--mute --frames 5 --mute", "--mute", "more than once")]
    [InlineData("--verbose --verbose", "--verbose", "more than once")]
    public void A_bad_command_line_is_refused_naming_the_option_and_what_is_wrong(string commandLine, string option, string problem)
    {
        // The scene count sets the upper bound of the level: with 3 scenes the levels are 0 to 2,
        // so "--level 3" is the first one refused.
        var e = Assert.Throws<LaunchException>(() => LaunchOptions.Parse(Split(commandLine), SceneCount));

        // The fragments are looked for separately, so the wording around them may change freely,
        // but the message must keep both.
        Assert.Contains(option, e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Theory]
    [InlineData("--level")]
    [InlineData("--settings")]
    [InlineData("--frames")]
    [InlineData("--frame-time")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot-every")]
    [InlineData("--input")]
    [InlineData("--log")]
    [InlineData("--mute")]
    [InlineData("--headless")]
    [InlineData("--seed")]
    [InlineData("--verbose")]
    [InlineData("--uncapped")]
    [InlineData("--no-edge-smoothing")]
    [InlineData("--help")]
    public void The_usage_text_lists_every_option(string option)
    {
        // The spaces around the name matter: without the one after it, "--screenshot" would be
        // found inside "--screenshot-every" and a missing entry would go unnoticed.
        Assert.Contains($"  {option} ", LaunchOptions.Usage);
    }

    /// <summary>
    /// There is no quoting, so a value in the cases above cannot contain a space. Dropping empty
    /// entries makes the empty command line an empty array and not one empty argument.
    /// </summary>
    private static string[] Split(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    // Only what differs from a bare command line, so a value landing in the wrong place shows.
    private static string Describe(LaunchOptions o)
    {
        // The parts come in this fixed order and not in that of the command line: "--seed=-7
        // --frames=5" is described as "frames=5 seed=-7". Expected texts must follow it, and a new
        // option needs a line here before its cases can show it.
        var parts = new List<string>();
        // Level 0 is the default and so stays invisible, unlike the seed, which is nullable and
        // shows even when it is 0.
        if (o.Level != 0) parts.Add($"level={o.Level}");
        if (o.SettingsPath != IntSettings.DefaultPath) parts.Add($"settings={o.SettingsPath}");
        if (o.Frames is { } frames) parts.Add($"frames={frames}");
        // The invariant culture keeps the decimal point, so the text is the same on a machine that
        // writes a decimal comma.
        if (o.FrameTime is { } frameTime) parts.Add(string.Create(CultureInfo.InvariantCulture, $"frame-time={frameTime}"));
        if (o.ScreenshotPath is { } screenshot) parts.Add($"screenshot={screenshot}");
        if (o.ScreenshotEvery is { } every) parts.Add(string.Create(CultureInfo.InvariantCulture, $"every={every}"));
        if (o.InputPath is { } input) parts.Add($"input={input}");
        if (o.RecordPath is { } record) parts.Add($"record={record}");
        if (o.LogPath is { } log) parts.Add($"log={log}");
        if (o.Mute) parts.Add("mute");
        if (o.Headless) parts.Add("headless");
        if (o.Seed is { } seed) parts.Add($"seed={seed}");
        if (o.Verbose) parts.Add("verbose");
        if (o.Uncapped) parts.Add("uncapped");
        // Edge smoothing is on by default, so here it is the false value that is worth a part.
        if (!o.EdgeSmoothing) parts.Add("no-edge-smoothing");
        if (o.ShowHelp) parts.Add("help");
        if (o.ShowVersion) parts.Add("version");
        return string.Join(' ', parts);
    }
}
