using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Ui;

/// <summary>
/// A rectangle of the UI. Its object's transform places it: the world position is the pivot point in logical
/// pixels, and the world scale scales the size.
/// </summary>
public abstract class UiElement : Component
{
    /// <summary>Width and height in logical pixels before scaling.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The point of the rectangle that sits on the transform's position: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Whether the element catches pointer events (and hides what lies beneath from them).</summary>
    public bool HitTestable { get; set; }

    /// <summary>The rectangle on the screen in logical pixels: bottom-left corner and size, after scale.</summary>
    public (Vector2 Min, Vector2 Size) ScreenRect
    {
        get
        {
            var scale = Transform.WorldScale;
            var size = new Vector2(Size.X * scale.X, Size.Y * scale.Y);
            var p = Transform.Position;
            var min = new Vector2(p.X, p.Y) - size * Pivot;
            return (min, size);
        }
    }

    /// <summary>True when a logical pixel lies inside the rectangle; a rectangle shrunk to nothing holds no pixel.</summary>
    public bool Contains(Vector2 point)
    {
        var (min, size) = ScreenRect;
        if (size.X == 0 || size.Y == 0) return false;
        return point.X >= Math.Min(min.X, min.X + size.X) && point.X <= Math.Max(min.X, min.X + size.X)
            && point.Y >= Math.Min(min.Y, min.Y + size.Y) && point.Y <= Math.Max(min.Y, min.Y + size.Y);
    }
}
