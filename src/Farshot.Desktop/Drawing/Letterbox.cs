using System.Numerics;
using Farshot.Engine.Ui;
using Raylib_cs;

namespace Farshot.Desktop.Drawing;

/// <summary>Where the 1080 × 1920 logical screen sits in the window: scaled to fit at 9:16, centred, black bars around.</summary>
internal readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale)
{
    /// <summary>The fit for a window of the given size in pixels.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(1e-4f, MathF.Min(windowWidth / Canvas.Width, windowHeight / Canvas.Height));
        return new Letterbox((windowWidth - Canvas.Width * scale) / 2f, (windowHeight - Canvas.Height * scale) / 2f, scale);
    }

    /// <summary>The logical screen's rectangle in window pixels.</summary>
    public Rectangle Destination => new(OffsetX, OffsetY, Canvas.Width * Scale, Canvas.Height * Scale);

    /// <summary>A window pixel (origin top-left, y down) as a logical pixel (origin bottom-left, y up).</summary>
    public Vector2 ToLogical(Vector2 windowPixel) =>
        new((windowPixel.X - OffsetX) / Scale, Canvas.Height - (windowPixel.Y - OffsetY) / Scale);
}
