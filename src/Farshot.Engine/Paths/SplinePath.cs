using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Paths;

/// <summary>
/// A smooth route through control points (centripetal Catmull-Rom, so uneven spacing neither loops nor
/// overshoots), baked into a table of samples evenly spaced by distance: a position or a direction at a distance
/// is one table look-up. Points are in the path object's space, so moving the object moves the route; distances
/// are measured in that space (world units at unit scale).
/// </summary>
public sealed class SplinePath : Component
{
    /// <summary>Target spacing of the baked samples.</summary>
    private const float SampleSpacing = 0.05f;

    private const int MaxSamples = 1 << 16;

    private List<Vector3> _points = new();
    private bool _closed;
    private Vector3[] _positions = [];
    private Vector3[] _directions = [];
    private float _spacing;
    private float _length;
    private bool _baked;

    /// <summary>The control points, in the path object's space, in route order.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>When true the route runs on from the last point back to the first.</summary>
    public bool Closed
    {
        get => _closed;
        set
        {
            _closed = value;
            _baked = false;
        }
    }

    /// <summary>Length of the route.</summary>
    public float Length
    {
        get
        {
            Bake();
            return _length;
        }
    }

    /// <summary>Replaces the control points.</summary>
    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        _points = new List<Vector3>(points.Length);
        foreach (var p in points) _points.Add(p);
        _baked = false;
    }

    /// <summary>The world position at <paramref name="distance"/> along the route (clamped to the route).</summary>
    public Vector3 PositionAt(float distance)
    {
        Sample(distance, out var position, out _);
        return position;
    }

    /// <summary>The world direction of travel at <paramref name="distance"/> along the route (clamped to the route), of unit length.</summary>
    public Vector3 DirectionAt(float distance)
    {
        Sample(distance, out _, out var direction);
        return direction;
    }

    /// <summary>World position and unit direction of travel at a distance along the route.</summary>
    internal void Sample(float distance, out Vector3 position, out Vector3 direction)
    {
        Bake();
        var f = Math.Clamp(distance, 0f, _length) / _spacing;
        var i = Math.Min((int)f, _positions.Length - 2);
        var t = f - i;
        var toWorld = Transform.LocalToWorld;
        position = Vector3.Transform(Vector3.Lerp(_positions[i], _positions[i + 1], t), toWorld);
        var local = Vector3.Lerp(_directions[i], _directions[i + 1], t);
        direction = Vector3.Normalize(Vector3.TransformNormal(local, toWorld));
    }

    /// <inheritdoc />
    protected internal override void OnAttached()
    {
        CheckPoints(Runtime.Scenes.Active.Name);
        Bake();
    }

    /// <summary>Fails the build of scene <paramref name="sceneName"/> when the route has too few points to run along.</summary>
    internal void CheckPoints(string sceneName)
    {
        var count = DistinctPoints().Count;
        if (count < 2) throw new SceneBuildException(sceneName, Object.Name, TooFew(count));
    }

    private void Bake()
    {
        if (_baked) return;
        var points = DistinctPoints();
        if (points.Count < 2) throw new InvalidOperationException($"\"{Object?.Name}\": {TooFew(points.Count)}");

        var segments = _closed ? points.Count : points.Count - 1;
        var dense = new List<(int Segment, float T, float Distance)>();
        var total = 0f;
        var previous = points[0];
        dense.Add((0, 0f, 0f));
        for (var s = 0; s < segments; s++)
        {
            var chord = Vector3.Distance(Point(points, s), Point(points, s + 1));
            var steps = Math.Clamp((int)MathF.Ceiling(chord / (SampleSpacing * 0.25f)), 8, 4096);
            for (var k = 1; k <= steps; k++)
            {
                var t = (float)k / steps;
                var p = Evaluate(points, s, t);
                total += Vector3.Distance(previous, p);
                dense.Add((s, t, total));
                previous = p;
            }
        }

        var intervals = Math.Clamp((int)MathF.Ceiling(total / SampleSpacing), 1, MaxSamples);
        _spacing = total / intervals;
        _length = total;
        _positions = new Vector3[intervals + 1];
        _directions = new Vector3[intervals + 1];
        var j = 0;
        for (var i = 0; i <= intervals; i++)
        {
            var d = i == intervals ? total : i * _spacing;
            while (j < dense.Count - 2 && dense[j + 1].Distance < d) j++;
            var (segA, tA, dA) = dense[j];
            var (segB, tB, dB) = dense[j + 1];
            // Parameters of neighbouring dense samples share a segment except at a segment's start, where t restarts at 0.
            if (segB != segA) tA = 0f;
            var u = dB > dA ? (d - dA) / (dB - dA) : 0f;
            _positions[i] = Evaluate(points, segB, tA + (tB - tA) * Math.Clamp(u, 0f, 1f));
        }
        for (var i = 0; i <= intervals; i++)
        {
            var ahead = _positions[Math.Min(i + 1, intervals)];
            var behind = _positions[Math.Max(i - 1, 0)];
            _directions[i] = Vector3.Normalize(ahead - behind);
        }
        _baked = true;
    }

    /// <summary>The control points without repeats, which would give a segment no length to be parameterised by.</summary>
    private List<Vector3> DistinctPoints()
    {
        var distinct = new List<Vector3>(_points.Count);
        foreach (var p in _points)
            if (distinct.Count == 0 || Vector3.DistanceSquared(distinct[^1], p) > 1e-12f) distinct.Add(p);
        if (_closed && distinct.Count > 2 && Vector3.DistanceSquared(distinct[0], distinct[^1]) <= 1e-12f) distinct.RemoveAt(distinct.Count - 1);
        return distinct;
    }

    /// <summary>Control point <paramref name="index"/>, wrapping round a closed route and mirrored past the ends of an open one.</summary>
    private Vector3 Point(List<Vector3> points, int index)
    {
        var n = points.Count;
        if (_closed) return points[((index % n) + n) % n];
        if (index < 0) return 2f * points[0] - points[1];
        if (index >= n) return 2f * points[n - 1] - points[n - 2];
        return points[index];
    }

    /// <summary>The point at parameter <paramref name="t"/> (0..1) of the segment from point <paramref name="segment"/> to the next.</summary>
    private Vector3 Evaluate(List<Vector3> points, int segment, float t)
    {
        var p0 = Point(points, segment - 1);
        var p1 = Point(points, segment);
        var p2 = Point(points, segment + 1);
        var p3 = Point(points, segment + 2);
        var t1 = Knot(p0, p1);
        var t2 = t1 + Knot(p1, p2);
        var t3 = t2 + Knot(p2, p3);
        var u = t1 + (t2 - t1) * t;
        var a1 = Mix(p0, p1, 0f, t1, u);
        var a2 = Mix(p1, p2, t1, t2, u);
        var a3 = Mix(p2, p3, t2, t3, u);
        var b1 = Mix(a1, a2, 0f, t2, u);
        var b2 = Mix(a2, a3, t1, t3, u);
        return Mix(b1, b2, t1, t2, u);
    }

    /// <summary>Centripetal knot spacing: the square root of the distance between neighbouring points.</summary>
    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-6f);

    private static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float u) => a + (b - a) * ((u - ta) / (tb - ta));

    private static string TooFew(int count) => $"its SplinePath needs at least two distinct Points; it has {count}.";
}
