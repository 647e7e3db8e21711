using Farshot.Desktop.Text;
using Farshot.Engine.Ui;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>The veil over a paused game, saying how to play on.</summary>
internal sealed class PauseOverlay(TextPainter text)
{
    private static readonly Color Veil = new(0, 0, 0, 150);

    /// <summary>Draws over the logical screen being drawn.</summary>
    public void Draw()
    {
        Raylib.DrawRectangle(0, 0, (int)Canvas.Width, (int)Canvas.Height, Veil);
        var middle = Canvas.Height / 2f;
        text.Draw("Paused", new TextBox(new Rectangle(0, middle - 160, Canvas.Width, 200), 150, Color.White, Bold: true, Outline: true));
        text.Draw("P or Escape to play on", new TextBox(new Rectangle(0, middle + 60, Canvas.Width, 80), 56, Color.White));
    }
}
