using Farshot.Engine.Core;
using Farshot.Engine.Services;

namespace Farshot.Engine.Hosting;

/// <summary>How a runtime is wired to the outside: its platform ports, its settings file, its log and its random seed.</summary>
public sealed class RuntimeOptions
{
    /// <summary>The ports to the machine; headless ones by default.</summary>
    public Platform Platform { get; init; } = new();

    /// <summary>The settings file; null keeps settings in memory only.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>The log to write to; a fresh console-less log by default.</summary>
    public Log Log { get; init; } = new();

    /// <summary>The game's part of the pause menu: its levels and its restart.</summary>
    public MenuSetup Menu { get; init; } = new();

    /// <summary>Seed for random draws; null draws a fresh one.</summary>
    public int? Seed { get; init; }

    /// <summary>What a non-finite pose or velocity written to an object does: throw (the default, for tests) or warn and drop (play).</summary>
    public NonFiniteWrites NonFiniteWrites { get; init; }
}
