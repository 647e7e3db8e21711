using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Rendering;

/// <summary>A line through world points.</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _points = [Vector3.Zero, Vector3.Zero];

    /// <summary>Number of points.</summary>
    public int PositionCount
    {
        get => _points.Length;
        set => Array.Resize(ref _points, Math.Max(0, value));
    }

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.02f;

    /// <summary>Line colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Sets point <paramref name="index"/>.</summary>
    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    /// <summary>Point <paramref name="index"/>.</summary>
    public Vector3 GetPosition(int index) => _points[index];
}
