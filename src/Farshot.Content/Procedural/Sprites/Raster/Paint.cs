using Farshot.Engine.Rendering;

namespace Farshot.Content.Procedural.Sprites.Raster;

/// <summary>What a shape is filled with: one colour, or a vertical gradient from <see cref="Top"/> at <see cref="TopY"/> to <see cref="Bottom"/> at <see cref="BottomY"/>.</summary>
internal readonly record struct Paint(Color Top, Color Bottom, float TopY, float BottomY)
{
    /// <summary>One colour everywhere.</summary>
    public static Paint Solid(Color color) => new(color, color, 0, 0);

    /// <summary>A gradient running from the top of <paramref name="bounds"/> to its bottom.</summary>
    public static Paint Vertical(Color top, Color bottom, ShapeBounds bounds) => new(top, bottom, bounds.Min.Y, bounds.Max.Y);

    /// <summary>The colour at height <paramref name="y"/>; beyond the ends the end colours hold.</summary>
    public Color At(float y) => BottomY > TopY ? Color.Lerp(Top, Bottom, Math.Clamp((y - TopY) / (BottomY - TopY), 0, 1)) : Top;
}
