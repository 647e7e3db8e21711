using Farshot.Engine.Audio;
using Farshot.Engine.Input;
using Farshot.Engine.Services;

namespace Farshot.Engine.Core;

/// <summary>How a runtime is wired to the outside: its ports, its settings file, its log and its random seed.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Where pointer, touch and key input come from.</summary>
    public IInputSource Input { get; init; } = new ScriptedInput();

    /// <summary>Where sound goes; the default only records what played.</summary>
    public ISoundOutput Sound { get; init; } = new SilentSoundOutput();

    /// <summary>Opens web addresses; the default only records them.</summary>
    public IUrlOpener UrlOpener { get; init; } = new RecordingUrlOpener();

    /// <summary>The settings file; null keeps settings in memory only.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>The log to write to; a fresh console-less log by default.</summary>
    public Log Log { get; init; } = new();

    /// <summary>Seed for random draws; null draws a fresh one.</summary>
    public int? Seed { get; init; }
}
