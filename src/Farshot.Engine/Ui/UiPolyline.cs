using System.Numerics;
using Farshot.Engine.Rendering;

namespace Farshot.Engine.Ui;

/// <summary>
/// A line of a given width through points of the logical screen, drawn in its element's place in the draw order.
/// Its own rectangle plays no part in the drawing; it takes the pointer only when made hit-testable.
/// </summary>
public sealed class UiPolyline : UiElement
{
    private readonly List<Vector2> _points = new();

    /// <summary>The points the line runs through, in logical pixels, in drawing order.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Width of the line in logical pixels.</summary>
    public float Thickness { get; set; } = 12f;

    /// <summary>Colour of the line.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Removes every point; the list keeps its storage, so steady updates allocate nothing.</summary>
    public void Clear() => _points.Clear();

    /// <summary>Adds one point at the end.</summary>
    public void Add(Vector2 point) => _points.Add(point);
}
