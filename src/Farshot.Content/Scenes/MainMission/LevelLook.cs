using Farshot.Engine.Rendering;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>How a level looks: its sky, ambient light, ground and where the props fall.</summary>
public sealed record LevelLook
{
    /// <summary>The ground's colour.</summary>
    public required Color Ground { get; init; }

    /// <summary>The sky straight up.</summary>
    public required Color SkyTop { get; init; }

    /// <summary>The sky at the horizon; the fog takes the same colour.</summary>
    public required Color SkyHorizon { get; init; }

    /// <summary>The light in the shadows.</summary>
    public required Color Ambient { get; init; }

    /// <summary>Seed of the props' placement, so a level always looks the same.</summary>
    public required int PropSeed { get; init; }
}
