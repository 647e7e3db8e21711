using System.Numerics;

namespace Farshot.Engine.Navigation;

/// <summary>
/// A* over a baked grid (eight neighbours, no cut corners, octile distance), then string-pulling: the corners of
/// the cell path are dropped wherever the straight line between their neighbours stays on walkable cells.
/// Every buffer is sized to the grid once, and a search stamp marks which entries are current, so a search
/// allocates nothing and clears nothing. One search at a time (it is shared by every agent of the scene).
/// </summary>
internal sealed class PathFinder
{
    private static readonly float Diagonal = MathF.Sqrt(2);

    private readonly NavigationGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _cameFrom;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly int[] _heap;
    private readonly int[] _heapSlot;
    private readonly float[] _score;
    private readonly Vector2[] _points;
    private int _heapCount;
    private int _stamp;

    public PathFinder(NavigationGrid grid)
    {
        _grid = grid;
        var n = grid.Count;
        _cost = new float[n];
        _cameFrom = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _heap = new int[n];
        _heapSlot = new int[n];
        _score = new float[n];
        _points = new Vector2[n + 2];
    }

    /// <summary>
    /// Finds the smoothed corners from <paramref name="from"/> (in cell <paramref name="start"/>) to
    /// <paramref name="to"/> (in cell <paramref name="goal"/>, the same connected region) and hands them to
    /// <paramref name="corners"/>, growing it when it is too small. Returns the number of corners, the first being
    /// <paramref name="from"/> and the last <paramref name="to"/>.
    /// </summary>
    public int Find(Vector2 from, int start, Vector2 to, int goal, ref Vector2[] corners)
    {
        var cells = Search(start, goal);
        // Cells of the path, goal first: turn them around into points, with the exact ends in place of their cells.
        _points[0] = from;
        for (var i = 1; i < cells; i++) _points[i] = _grid.CenterOf(_heap[cells - 1 - i]);
        _points[cells] = to;
        var count = Pull(cells + 1);
        if (corners.Length < count) Array.Resize(ref corners, Math.Max(count, corners.Length * 2));
        Array.Copy(_points, corners, count);
        return count;
    }

    /// <summary>Runs A*; leaves the cell path in the heap buffer, goal first, and returns its length.</summary>
    private int Search(int start, int goal)
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
        _heapCount = 0;
        Open(start, 0, -1, goal);
        while (_heapCount > 0)
        {
            var cell = Pop();
            if (cell == goal) break;
            _closed[cell] = _stamp;
            for (var d = 0; d < 8; d++)
            {
                var next = _grid.Neighbour(cell, d);
                if (next < 0 || _closed[next] == _stamp) continue;
                var cost = _cost[cell] + (d < 4 ? 1 : Diagonal);
                if (_seen[next] == _stamp && cost >= _cost[next]) continue;
                Open(next, cost, cell, goal);
            }
        }
        // The caller picks a goal in the start's region, so it is reached; should it not be, stay at the start.
        if (_seen[goal] != _stamp)
        {
            _heap[0] = start;
            return 1;
        }
        // The heap is free now and holds the path.
        var length = 0;
        for (var c = goal; c >= 0 && length < _heap.Length; c = _cameFrom[c]) _heap[length++] = c;
        return length;
    }

    private void Open(int cell, float cost, int from, int goal)
    {
        var known = _seen[cell] == _stamp;
        _seen[cell] = _stamp;
        _cost[cell] = cost;
        _cameFrom[cell] = from;
        _score[cell] = cost + Estimate(cell, goal);
        if (!known)
        {
            _heap[_heapCount] = cell;
            _heapSlot[cell] = _heapCount++;
        }
        Rise(_heapSlot[cell]);
    }

    private float Estimate(int cell, int goal)
    {
        var w = _grid.Width;
        var dx = Math.Abs(cell % w - goal % w);
        var dz = Math.Abs(cell / w - goal / w);
        return Math.Max(dx, dz) + (Diagonal - 1) * Math.Min(dx, dz);
    }

    private int Pop()
    {
        var top = _heap[0];
        _heap[0] = _heap[--_heapCount];
        _heapSlot[_heap[0]] = 0;
        var i = 0;
        while (true)
        {
            var smallest = i;
            var left = 2 * i + 1;
            if (left < _heapCount && _score[_heap[left]] < _score[_heap[smallest]]) smallest = left;
            if (left + 1 < _heapCount && _score[_heap[left + 1]] < _score[_heap[smallest]]) smallest = left + 1;
            if (smallest == i) return top;
            Swap(i, smallest);
            i = smallest;
        }
    }

    private void Rise(int i)
    {
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_score[_heap[parent]] <= _score[_heap[i]]) return;
            Swap(i, parent);
            i = parent;
        }
    }

    private void Swap(int a, int b)
    {
        (_heap[a], _heap[b]) = (_heap[b], _heap[a]);
        _heapSlot[_heap[a]] = a;
        _heapSlot[_heap[b]] = b;
    }

    /// <summary>Keeps, of the points in the buffer, only the corners a straight walk cannot skip; returns how many remain.</summary>
    private int Pull(int count)
    {
        if (count <= 2) return count;
        var kept = 1;
        var anchor = _points[0];
        for (var i = 1; i < count - 1; i++)
        {
            if (_grid.LineOfSight(anchor, _points[i + 1])) continue;
            anchor = _points[i];
            _points[kept++] = anchor;
        }
        _points[kept++] = _points[count - 1];
        return kept;
    }
}
