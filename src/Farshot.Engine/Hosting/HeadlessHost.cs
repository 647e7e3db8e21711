using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Ads;
using Farshot.Engine.Services.Video;
using Farshot.Engine.Services.Web;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Hosting;

/// <summary>
/// The one way to run the game with no window: a runtime on the quiet ports (scripted input and advertisements;
/// sound, web pages, downloads and videos that are only recorded) and a settings file and data folder of its own, advanced in frames of a fixed real length. Waits count
/// game time, so a slowed clock stretches them as it stretches the game. Pointer positions are logical pixels of
/// the 1080 × 1920 screen, origin bottom-left, and every gesture starts with the next frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Real seconds per frame unless the options say otherwise: 60 frames a second.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    /// <summary>How long a tap holds the pointer down.</summary>
    public const double TapLength = 0.05;

    /// <summary>Frames in a row without game time after which a wait gives up rather than spin for ever.</summary>
    public const int StillFramesAllowed = 600;

    // Game time adds up float frame lengths, so a wait that lands on a whole number of frames is a hair short.
    private const double Slack = 1e-9;

    private readonly string? _temporaryFolder;
    private readonly bool _ownsLog;
    private bool _disposed;

    /// <summary>Makes the runtime over <paramref name="buildList"/>; change what needs changing, then <see cref="Start"/>.</summary>
    public HeadlessHost(IReadOnlyList<SceneDefinition> buildList, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        if (!(options.FrameTime > 0) || !float.IsFinite(options.FrameTime))
            throw new ArgumentOutOfRangeException(nameof(options), options.FrameTime, "A headless frame lasts more than 0 seconds.");
        if (options.SettingsPath is not null && options.SettingsJson is not null)
            throw new ArgumentException("Starting contents are only for the host's own settings file, not for one given by path.", nameof(options));
        FrameTime = options.FrameTime;
        Input = options.Input ?? new ScriptedInput();
        Recorder = options.RecordInput ? new InputRecorder(Input) : null;
        _ownsLog = options.Log is null;
        if (options.SettingsPath is null || options.DataFolder is null)
            _temporaryFolder = Directory.CreateTempSubdirectory("farshot-").FullName;
        if (options.SettingsPath is { } path)
        {
            SettingsPath = path;
        }
        else
        {
            SettingsPath = Path.Combine(_temporaryFolder!, "settings.json");
            if (options.SettingsJson is { } json) File.WriteAllText(SettingsPath, json);
        }
        DataFolder = options.DataFolder ?? Path.Combine(_temporaryFolder!, "data");
        Ads = options.Ads ?? new ScriptedAdvertising();
        try
        {
            Runtime = new Runtime(buildList, new RuntimeOptions
            {
                Platform = new Platform
                {
                    Input = (IInputSource?)Recorder ?? Input, Sound = Sound, UrlOpener = UrlOpener, Ads = Ads, Reachability = Reachability,
                    Downloader = options.Downloader ?? Downloader, DataFolder = DataFolder, Video = options.Video ?? Video,
                },
                SettingsPath = SettingsPath,
                Log = options.Log ?? new Log(),
                Seed = options.Seed,
                Menu = options.Menu,
                NonFiniteWrites = options.NonFiniteWrites,
            });
        }
        catch
        {
            DeleteOwnSettings();
            throw;
        }
    }

    /// <summary>The runtime being run.</summary>
    public Runtime Runtime { get; }

    /// <summary>The input script; taps, holds and drags are added to it.</summary>
    public ScriptedInput Input { get; }

    /// <summary>What the input did, when the options asked for a recording.</summary>
    public InputRecorder? Recorder { get; }

    /// <summary>Every sound started.</summary>
    public SilentSoundOutput Sound { get; } = new();

    /// <summary>Every web address opened.</summary>
    public RecordingUrlOpener UrlOpener { get; } = new();

    /// <summary>The advertising service.</summary>
    public IAdvertising Ads { get; }

    /// <summary>Reachability as the test sets it.</summary>
    public ScriptedReachability Reachability { get; } = new();

    /// <summary>Every download asked for, unless the options named a downloader of their own.</summary>
    public RecordingDownloader Downloader { get; } = new();

    /// <summary>Every video opened.</summary>
    public RecordingVideoPlayback Video { get; } = new();

    /// <summary>The data folder of this run.</summary>
    public string DataFolder { get; }

    /// <summary>The settings file of this run.</summary>
    public string SettingsPath { get; }

    /// <summary>Real seconds each frame advances.</summary>
    public float FrameTime { get; }

    /// <summary>Game seconds since the start.</summary>
    public double Now => Runtime.Time.Now;

    /// <summary>Builds scene <paramref name="buildIndex"/>; its behaviours start with the next frame.</summary>
    public HeadlessHost Start(int buildIndex = 0)
    {
        Runtime.Start(buildIndex);
        return this;
    }

    /// <summary>Runs one frame.</summary>
    public void Frame() => Runtime.Frame(FrameTime);

    /// <summary>Runs <paramref name="frames"/> frames, whatever the clock does.</summary>
    public void RunFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until at least <paramref name="gameSeconds"/> of game time have passed.</summary>
    public void RunFor(double gameSeconds)
    {
        var end = Now + gameSeconds;
        var still = 0;
        while (Now < end - Slack)
            if (!Advance(ref still)) throw Stalled($"{Seconds(gameSeconds)} of game time to pass");
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds after one, and returns the game time of that frame;
    /// throws, naming the condition, when it has not held within <paramref name="maxGameSeconds"/> of game time.
    /// </summary>
    public double RunUntil(Func<bool> condition, double maxGameSeconds = 20,
        [CallerArgumentExpression(nameof(condition))] string? conditionText = null)
    {
        var start = Now;
        var end = start + maxGameSeconds;
        var still = 0;
        while (Now < end)
        {
            if (!Advance(ref still)) throw Stalled(conditionText ?? "a condition");
            if (condition()) return Now;
        }
        throw new TimeoutException(
            $"Still waiting for {conditionText ?? "a condition"} after {Seconds(maxGameSeconds)} of game time " +
            $"(from {Seconds(start)} to {Seconds(Now)}, scene \"{Runtime.Scenes.Active.Name}\").");
    }

    /// <summary>Presses and releases at a point, <see cref="TapLength"/> apart; the screen's middle by default.</summary>
    public void Tap(float x = Canvas.Width / 2, float y = Canvas.Height / 2) => Input.Click(Input.Clock, x, y, TapLength);

    /// <summary>Presses at a point and releases there <paramref name="seconds"/> of real time later.</summary>
    public void Hold(float x, float y, double seconds)
    {
        CheckLength(seconds);
        Input.Down(Input.Clock, x, y).Up(Input.Clock + seconds, x, y);
    }

    /// <summary>
    /// Presses at <paramref name="from"/> in the next frame, then moves one even step a frame to reach
    /// <paramref name="to"/> <paramref name="seconds"/> later, and lifts there a frame after that, as a finger stops
    /// before it lets go.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, double seconds)
    {
        CheckLength(seconds);
        // A frame sees the script's events up to the clock at its end, so the press at the clock's time has its
        // own frame, and a step timed in the middle of a later frame lands in exactly that one.
        var start = Input.Clock;
        var steps = Math.Max(1, (int)Math.Round(seconds / FrameTime));
        Input.Down(start, from.X, from.Y);
        for (var i = 1; i <= steps; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)steps);
            Input.Move(start + (i + 0.5) * FrameTime, at.X, at.Y);
        }
        Input.Up(start + (steps + 1.5) * FrameTime, to.X, to.Y);
    }

    /// <summary>Ends the run, closes the log if the host made it, and deletes the host's own settings file and data folder.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            Runtime.Shutdown();
        }
        finally
        {
            if (_ownsLog) Runtime.Log.Dispose();
            DeleteOwnSettings();
        }
    }

    private void DeleteOwnSettings()
    {
        if (_temporaryFolder is not null && Directory.Exists(_temporaryFolder)) Directory.Delete(_temporaryFolder, recursive: true);
    }

    // One frame of a wait that counts game time; false once the clock has stood still for too long, as a clock
    // stopped for good would make the wait spin for ever.
    private bool Advance(ref int stillFrames)
    {
        Frame();
        stillFrames = Runtime.Time.DeltaTime > 0 ? 0 : stillFrames + 1;
        return stillFrames < StillFramesAllowed;
    }

    private InvalidOperationException Stalled(string waitingFor) => new(
        $"Game time stood still for {StillFramesAllowed} frames (time scale {Runtime.Time.TimeScale.ToString(CultureInfo.InvariantCulture)}) " +
        $"while waiting for {waitingFor}, in scene \"{Runtime.Scenes.Active.Name}\".");

    private static void CheckLength(double seconds)
    {
        if (!(seconds > 0) || !double.IsFinite(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A gesture lasts more than 0 seconds.");
    }

    private static string Seconds(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture) + " s";
}
