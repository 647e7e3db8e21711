using Farshot.Engine.Ui;

namespace Farshot.Desktop.Drawing;

/// <summary>The size of the first window: portrait like the logical screen, and small enough to fit the monitor with room for its panels.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The size the game is designed to be looked at on a desktop.</summary>
    public static readonly WindowSize Preferred = new(540, 960);

    // The window library tells the monitor's size but not its work area; a tenth of the height is left for the
    // panels and the title bar.
    private const float ShareOfMonitor = 0.9f;

    /// <summary>The first window on a monitor of the given size in pixels; the preferred size when the monitor is not known.</summary>
    public static WindowSize FirstOn(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return Preferred;
        var height = MathF.Floor(MathF.Min(Preferred.Height, MathF.Min(monitorHeight, monitorWidth * Canvas.Height / Canvas.Width) * ShareOfMonitor));
        return new WindowSize((int)MathF.Round(height * Canvas.Width / Canvas.Height, MidpointRounding.AwayFromZero), (int)height);
    }
}
