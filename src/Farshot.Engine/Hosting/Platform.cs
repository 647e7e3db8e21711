using Farshot.Engine.Audio;
using Farshot.Engine.Input;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Ads;
using Farshot.Engine.Services.Video;
using Farshot.Engine.Services.Web;

namespace Farshot.Engine.Hosting;

/// <summary>
/// The ports through which a runtime meets the machine it runs on. Every default is the quiet headless one, so a
/// test or a scripted run names only the ports it wants to watch, and a new port is one more line here.
/// </summary>
public sealed record Platform
{
    /// <summary>Where pointer, touch and key input come from; the default is an empty script.</summary>
    public IInputSource Input { get; init; } = new ScriptedInput();

    /// <summary>Where sound goes; the default only records what played.</summary>
    public ISoundOutput Sound { get; init; } = new SilentSoundOutput();

    /// <summary>Opens web addresses; the default only records them.</summary>
    public IUrlOpener UrlOpener { get; init; } = new RecordingUrlOpener();

    /// <summary>Full-screen advertisements; the default is never ready and records what it was asked.</summary>
    public IAdvertising Ads { get; init; } = new ScriptedAdvertising();

    /// <summary>Whether the internet can be reached; the default says it cannot.</summary>
    public IReachability Reachability { get; init; } = new ScriptedReachability();

    /// <summary>Fetches web addresses into files; the default records them and fails them.</summary>
    public IDownloader Downloader { get; init; } = new RecordingDownloader();

    /// <summary>The persistent data folder; the default is none, so nothing is kept.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Plays videos; the default records what was opened and plays a plain picture.</summary>
    public IVideoPlayback Video { get; init; } = new RecordingVideoPlayback();
}
