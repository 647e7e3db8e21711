using System.Numerics;
using Farshot.Engine.Rendering;

namespace Farshot.Engine.Ui;

/// <summary>A sprite stretched over the rectangle (or a plain colour without one), read from a shiftable texture offset.</summary>
public sealed class RawImage : UiElement
{
    /// <summary>The picture; null draws a rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint, or the fill colour without a sprite.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Shift of the picture in texture space (1 = one whole picture); the picture wraps, so a growing offset scrolls it.</summary>
    public Vector2 UvOffset { get; set; }
}
