using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Ads;
using Farshot.Engine.Services.Video;
using Farshot.Engine.Services.Web;

namespace Farshot.Engine.Hosting;

/// <summary>How a <see cref="HeadlessHost"/> is set up; each default suits a test.</summary>
public sealed class HeadlessOptions
{
    /// <summary>Real seconds each frame advances.</summary>
    public float FrameTime { get; init; } = HeadlessHost.DefaultFrameTime;

    /// <summary>Seed for random draws; null draws a fresh one.</summary>
    public int? Seed { get; init; }

    /// <summary>A settings file of the caller's, kept after the run; null makes a temporary one that the host deletes.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>What the temporary settings file holds at the start; null starts without one.</summary>
    public string? SettingsJson { get; init; }

    /// <summary>A script to play; null starts from an empty one that taps, holds and drags add to.</summary>
    public ScriptedInput? Input { get; init; }

    /// <summary>Whether the host writes down the input it plays (<see cref="HeadlessHost.Recorder"/>), as a replay of the run.</summary>
    public bool RecordInput { get; init; }

    /// <summary>The advertising service; null makes a scripted one that is never ready unless told.</summary>
    public IAdvertising? Ads { get; init; }

    /// <summary>A downloader of the caller's (a real one, for a test with a loopback server); null records every download and fails it.</summary>
    public IDownloader? Downloader { get; init; }

    /// <summary>A data folder of the caller's, kept after the run; null makes a temporary one that the host deletes.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The video decoder; null uses the host's recording one (<see cref="HeadlessHost.Video"/>).</summary>
    public IVideoPlayback? Video { get; init; }

    /// <summary>The game's part of the pause menu: its levels and its restart.</summary>
    public MenuSetup Menu { get; init; } = new();

    /// <summary>The log to write to, kept open after the run; null makes one that the host closes.</summary>
    public Log? Log { get; init; }

    /// <summary>What a non-finite pose or velocity written to an object does: throw (the default, for tests) or warn and drop (play).</summary>
    public NonFiniteWrites NonFiniteWrites { get; init; }
}
