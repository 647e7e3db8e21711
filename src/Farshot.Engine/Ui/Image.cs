using Farshot.Engine.Rendering;

namespace Farshot.Engine.Ui;

/// <summary>A UI picture, or a plain colour rectangle when it has no sprite; can be partly filled.</summary>
public sealed class Image : UiElement
{
    /// <summary>The picture; null draws a rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint, or the fill colour without a sprite.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How the fill amount cuts the image.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>How much of the image shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0, 1);
    }
    private float _fillAmount = 1f;

    /// <summary>Corner radius in logical pixels for plain rectangles.</summary>
    public float CornerRadius { get; set; }
}
