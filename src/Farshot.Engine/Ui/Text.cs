using Farshot.Engine.Rendering;

namespace Farshot.Engine.Ui;

/// <summary>A UI text: centred vertically in its rectangle, aligned horizontally, optionally shrunk to fit.</summary>
public sealed class Text : UiElement
{
    /// <summary>The text shown; "&lt;b&gt;", "&lt;color=#rrggbb&gt;" and "&lt;size=n&gt;" rich-text tags are understood when <see cref="RichText"/> is on.</summary>
    public string Value { get; set; } = "";

    /// <summary>Height of a line in logical pixels.</summary>
    public float FontSize { get; set; } = 48;

    /// <summary>When on, the size shrinks (never below <see cref="MinFontSize"/>, never above <see cref="MaxFontSize"/>) so the text fits.</summary>
    public bool BestFit { get; set; }

    /// <summary>Smallest size best fit may use.</summary>
    public float MinFontSize { get; set; } = 10;

    /// <summary>Largest size best fit may use.</summary>
    public float MaxFontSize { get; set; } = 300;

    /// <summary>The text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Horizontal alignment.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Whether to use the heading weight.</summary>
    public bool Bold { get; set; }

    /// <summary>Whether rich-text tags are read.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>A dark outline around the letters, for text over busy scenes.</summary>
    public bool Outline { get; set; }
}
