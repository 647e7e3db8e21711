using Farshot.Content.Procedural.Sounds;
using Farshot.Content.Procedural.Sprites;

namespace Farshot.Content;

/// <summary>The procedural sounds and pictures, made once per run and shared by every scene.</summary>
public static class Assets
{
    /// <summary>The game's clips.</summary>
    public static GameSounds Sounds { get; } = new();

    /// <summary>The game's pictures.</summary>
    public static GameSprites Sprites { get; } = new();
}
