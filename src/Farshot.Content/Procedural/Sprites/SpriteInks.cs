using Farshot.Engine.Rendering;

namespace Farshot.Content.Procedural.Sprites;

/// <summary>The outline, shadow and gloss colours the pictures share, so they read as one set.</summary>
internal static class SpriteInks
{
    public static readonly Color Ink = Color.FromHex("#1b1530");
    public static readonly Color SoftShadow = new(0, 0, 0, 0.4f);
    public static readonly Color Gloss = new(1, 1, 1, 0.28f);
}
