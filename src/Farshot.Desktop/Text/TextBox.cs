using Farshot.Engine.Ui;
using Raylib_cs;

namespace Farshot.Desktop.Text;

/// <summary>How and where a text is drawn: a rectangle in Raylib pixels (y down) and the look of the letters.</summary>
internal readonly record struct TextBox(
    Rectangle Area,
    float FontSize,
    Color Color,
    TextAlignment Alignment = TextAlignment.Center,
    bool Bold = false,
    bool Outline = false,
    bool RichText = true,
    bool BestFit = false,
    float MinFontSize = 10,
    float MaxFontSize = 300,
    bool Wrap = true);
