using Farshot.Engine.Audio;
using Farshot.Engine.Input;
using Farshot.Engine.Services;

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
}
