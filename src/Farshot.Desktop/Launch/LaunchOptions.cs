using System.Globalization;
using Farshot.Content;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Ads;
using Farshot.Engine.Services.Video;
using Farshot.Engine.Services.Web;

namespace Farshot.Desktop.Launch;

/// <summary>What the command line asked for.</summary>
internal sealed class LaunchOptions
{
    /// <summary>Frames a headless run lasts when --frames is not given.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>The shortest fixed frame: a thousand frames a second.</summary>
    public const float ShortestFrameTime = 0.001f;

    /// <summary>
    /// The longest fixed frame: one a second. Longer frames tell nothing about play (a real frame is cut to a tenth of
    /// a second) and outrun the game's own waits, which are counted in frames.
    /// </summary>
    public const float LongestFrameTime = 1f;

    /// <summary>The usage text printed by --help.</summary>
    public const string Usage = """
        Usage: farshot [options]

          --level N              start at build index N (0 is the loading scene); stored progress is unchanged
          --settings FILE        the settings file (default: the user's configuration folder)
          --data-dir DIR         the folder for kept data such as the promotion video (default: the user's data folder)
          --frames N             quit after N frames
          --frame-time S         every frame advances exactly S seconds, 0.001 to 1 (deterministic runs)
          --screenshot FILE      write the last frame as a 1080x1920 PNG
          --screenshot-every S   with --screenshot, also write FILE-0001.png, FILE-0002.png ... every S seconds
          --input FILE           play timed input from FILE instead of the mouse
          --record FILE          write what the player did as a replay (options line, then timed input) to FILE at the end
          --log FILE             also write the whole log to FILE (it always goes to farshot.log in the data folder)
          --mute                 play no sound
          --headless             run without a window (no drawing, no sound device)
          --seed N               seed for random draws
          --verbose              also show the mission's milestones on the console (scene loaded, mode changed, level won...)
          --uncapped             lift the frame cap (for measuring what a frame costs)
          --no-edge-smoothing    draw the scene without edge smoothing (for a slow machine)
          --help                 show this text
          --version              show the game's name and version

        Every option with a value may also be written --name=value.

        Keys in the window:

          left mouse button      the finger: tap to shoot, press the buttons; hold and drag to aim
          T                      the hero's throw
          arrows or WASD, held   run in an arena
          gamepad                left stick runs, A taps the centre, a trigger holds the aim and the right
                                 stick moves it, Start opens the menu
          P or Escape            the pause menu (arrows and Enter, or the mouse); again to play on
          M                      mute and unmute (saved)
          F11                    full screen and back (saved)
        """;

    /// <summary>Build index of the first scene.</summary>
    public int Level { get; private set; }

    /// <summary>The settings file.</summary>
    public string SettingsPath { get; private set; } = IntSettings.DefaultPath;

    /// <summary>The persistent data folder.</summary>
    public string DataFolder { get; private set; } = Engine.Services.DataFolder.DefaultRoot;

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; private set; }

    /// <summary>Fixed seconds per frame; null measures real time.</summary>
    public float? FrameTime { get; private set; }

    /// <summary>PNG file for the last frame.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>Seconds of frame time between numbered screenshots.</summary>
    public float? ScreenshotEvery { get; private set; }

    /// <summary>Scripted input file.</summary>
    public string? InputPath { get; private set; }

    /// <summary>Where the run's input is written as a replay.</summary>
    public string? RecordPath { get; private set; }

    /// <summary>Log file.</summary>
    public string? LogPath { get; private set; }

    /// <summary>No sound device.</summary>
    public bool Mute { get; private set; }

    /// <summary>No window at all.</summary>
    public bool Headless { get; private set; }

    /// <summary>Seed for random draws.</summary>
    public int? Seed { get; private set; }

    /// <summary>Milestone lines reach the log.</summary>
    public bool Verbose { get; private set; }

    /// <summary>No frame cap: frames follow each other as fast as they are drawn.</summary>
    public bool Uncapped { get; private set; }

    /// <summary>Whether the scene's edges are smoothed; a slow machine may spare itself the pass.</summary>
    public bool EdgeSmoothing { get; private set; } = true;

    /// <summary>Only print the usage.</summary>
    public bool ShowHelp { get; private set; }

    /// <summary>Only print the name and version.</summary>
    public bool ShowVersion { get; private set; }

    /// <summary>Reads the command line; <paramref name="sceneCount"/> bounds --level.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, int sceneCount)
    {
        var o = new LaunchOptions();
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string? joined = null;
            var equals = name.StartsWith("--", StringComparison.Ordinal) ? name.IndexOf('=') : -1;
            if (equals > 2)
            {
                joined = name[(equals + 1)..];
                name = name[..equals];
            }
            // Two values for one option are a slip in a script; silently keeping either would hide it.
            if (!given.Add(name)) throw new LaunchException($"{name} is given more than once.");
            string Value() =>
                joined is not null ? (joined.Length > 0 ? joined : throw new LaunchException($"{name}= needs a value after the \"=\"."))
                : i + 1 < args.Count ? args[++i]
                : throw new LaunchException($"{name} needs a value.");
            bool Flag() => joined is null ? true : throw new LaunchException($"{name} takes no value, not {Quote.Of(joined)}.");
            switch (name)
            {
                case "--level": o.Level = Integer(name, Value(), 0, sceneCount - 1); break;
                case "--settings": o.SettingsPath = Path(name, Value()); break;
                case "--data-dir": o.DataFolder = Path(name, Value()); break;
                case "--frames": o.Frames = Integer(name, Value(), 1, int.MaxValue); break;
                case "--frame-time": o.FrameTime = FrameSeconds(name, Value()); break;
                case "--screenshot": o.ScreenshotPath = Path(name, Value()); break;
                case "--screenshot-every": o.ScreenshotEvery = Seconds(name, Value()); break;
                case "--input": o.InputPath = Path(name, Value()); break;
                case "--record": o.RecordPath = Path(name, Value()); break;
                case "--log": o.LogPath = Path(name, Value()); break;
                case "--seed": o.Seed = Integer(name, Value(), int.MinValue, int.MaxValue); break;
                case "--mute": o.Mute = Flag(); break;
                case "--headless": o.Headless = Flag(); break;
                case "--verbose": o.Verbose = Flag(); break;
                case "--uncapped": o.Uncapped = Flag(); break;
                case "--no-edge-smoothing": o.EdgeSmoothing = !Flag(); break;
                case "--help" or "-h": o.ShowHelp = Flag(); break;
                case "--version": o.ShowVersion = Flag(); break;
                default: throw new LaunchException($"Unknown option {Quote.Of(name)} (--help lists the options).");
            }
        }
        if (o.ScreenshotEvery is not null && o.ScreenshotPath is null)
            throw new LaunchException("--screenshot-every needs --screenshot FILE to name the pictures.");
        // A recording plays again only with the same random draws.
        if (o.RecordPath is not null) o.Seed ??= System.Random.Shared.Next();
        return o;
    }

    /// <summary>
    /// How a runtime for these options is wired to the given ports and the desktop's own: test-mode advertisements,
    /// the machine's network, the data folder, and video through the ffmpeg program.
    /// </summary>
    public RuntimeOptions ToRuntimeOptions(IInputSource input, ISoundOutput sound, IUrlOpener urlOpener, Log log) => new()
    {
        Platform = new()
        {
            Input = input, Sound = sound, UrlOpener = urlOpener, Ads = TestModeAdvertising.AfterPanels(), Reachability = new SystemReachability(),
            Downloader = new HttpDownloader(), DataFolder = DataFolder, Video = new FfmpegVideoPlayback(),
        },
        SettingsPath = SettingsPath,
        Log = log,
        Seed = Seed,
        Menu = PauseMenuContent.Setup,
        NonFiniteWrites = NonFiniteWrites.DropWithWarning,
    };

    private static int Integer(string name, string text, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            throw new LaunchException($"{name} takes a whole number, not {Quote.Of(text)}.");
        if (v < min || v > max) throw new LaunchException($"{name} {v} is out of range ({min} to {max}).");
        return v;
    }

    private static float Seconds(string name, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || v <= 0)
            throw new LaunchException($"{name} takes a number of seconds above 0, not {Quote.Of(text)}.");
        return v;
    }

    private static float FrameSeconds(string name, string text)
    {
        var v = Seconds(name, text);
        if (v < ShortestFrameTime || v > LongestFrameTime)
            throw new LaunchException(string.Create(CultureInfo.InvariantCulture,
                $"{name} {Quote.Of(text)} is out of range ({ShortestFrameTime} to {LongestFrameTime} seconds)."));
        return v;
    }

    private static string Path(string name, string text) =>
        string.IsNullOrWhiteSpace(text) || text.StartsWith("--", StringComparison.Ordinal)
            ? throw new LaunchException($"{name} needs a file name, not {Quote.Of(text)}.")
            : text;
}
