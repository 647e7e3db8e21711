using System.Numerics;

namespace Farshot.Engine.Navigation;

/// <summary>
/// The walkable cells of a scene's floor, seen from above: a cell is walkable when a floor solid lies under its
/// centre and no obstacle comes within the agent radius of the column an agent would fill there. Cells also carry
/// the number of the connected region they belong to, so that "can I get there at all" costs no search.
/// Limits: one storey (overhangs and bridges are not told apart from the floor under them), flat floors (a floor
/// solid counts wherever its footprint is, whatever its slope), and a clearance measured at cell centres, so a path
/// may pass up to half a cell diagonal closer to an obstacle than the agent radius.
/// </summary>
internal sealed class NavigationGrid
{
    /// <summary>More cells than this and the cells grow instead, so that a huge floor cannot exhaust memory.</summary>
    public const int MaxCells = 250_000;

    private readonly bool[] _walkable;
    private readonly int[] _region;
    private readonly int[] _queue;

    private NavigationGrid(Vector2 origin, float cellSize, int width, int depth)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        _walkable = new bool[width * depth];
        _region = new int[width * depth];
        _queue = new int[width * depth];
    }

    /// <summary>The x-z corner of cell (0, 0).</summary>
    public Vector2 Origin { get; }

    /// <summary>The edge of a cell, in units.</summary>
    public float CellSize { get; }

    /// <summary>Cells along x.</summary>
    public int Width { get; }

    /// <summary>Cells along z.</summary>
    public int Depth { get; }

    /// <summary>Number of cells.</summary>
    public int Count => _walkable.Length;

    /// <summary>
    /// Bakes a grid over the floors' footprint; null when there is no floor. A <paramref name="previous"/> grid over
    /// the same footprint is baked again in place (an obstacle come or gone), so that allocates nothing.
    /// </summary>
    public static NavigationGrid? Bake(List<NavShape> floors, List<NavShape> obstacles, NavigationSettings settings, NavigationGrid? previous = null)
    {
        if (floors.Count == 0) return null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var f in floors)
        {
            min = Vector2.Min(min, new Vector2(f.Min.X, f.Min.Z));
            max = Vector2.Max(max, new Vector2(f.Max.X, f.Max.Z));
        }
        var extent = Vector2.Max(max - min, new Vector2(1e-3f));
        var cell = MathF.Max(settings.CellSize, MathF.Sqrt(extent.X * extent.Y / MaxCells));
        var width = Math.Max(1, (int)MathF.Ceiling(extent.X / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(extent.Y / cell));
        while ((long)width * depth > MaxCells)
        {
            cell *= 1.1f;
            width = Math.Max(1, (int)MathF.Ceiling(extent.X / cell));
            depth = Math.Max(1, (int)MathF.Ceiling(extent.Y / cell));
        }
        NavigationGrid grid;
        if (previous is not null && previous.Origin == min && previous.CellSize == cell && previous.Width == width && previous.Depth == depth)
        {
            grid = previous;
            Array.Clear(grid._walkable);
            Array.Clear(grid._region);
        }
        else
        {
            grid = new NavigationGrid(min, cell, width, depth);
        }
        foreach (var f in floors) grid.MarkFloor(f);
        foreach (var o in obstacles) grid.MarkObstacle(o, settings);
        grid.LabelRegions();
        return grid;
    }

    /// <summary>The cell index under an x-z point, clamped onto the grid; <paramref name="onGrid"/> tells whether it was on it.</summary>
    public int CellAt(Vector2 point, out bool onGrid)
    {
        var fx = (point.X - Origin.X) / CellSize;
        var fz = (point.Y - Origin.Y) / CellSize;
        onGrid = fx >= 0 && fz >= 0 && fx < Width && fz < Depth;
        var x = Math.Clamp((int)MathF.Floor(fx), 0, Width - 1);
        var z = Math.Clamp((int)MathF.Floor(fz), 0, Depth - 1);
        return z * Width + x;
    }

    /// <summary>The x-z centre of a cell.</summary>
    public Vector2 CenterOf(int cell) => Origin + new Vector2(cell % Width + 0.5f, cell / Width + 0.5f) * CellSize;

    /// <summary>Whether a cell can be walked on.</summary>
    public bool IsWalkable(int cell) => _walkable[cell];

    /// <summary>Whether cell (x, z) exists and can be walked on.</summary>
    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _walkable[z * Width + x];

    /// <summary>The connected region of a walkable cell (1 and up); 0 for a blocked cell.</summary>
    public int RegionOf(int cell) => _region[cell];

    /// <summary>
    /// The cell of <paramref name="region"/> (any walkable cell for 0) nearest to <paramref name="point"/>,
    /// searched in growing rings around <paramref name="from"/>; -1 when there is none.
    /// </summary>
    public int Nearest(int from, Vector2 point, int region)
    {
        var cx = from % Width;
        var cz = from / Width;
        var best = -1;
        var bestDistance = float.MaxValue;
        var rings = Math.Max(Width, Depth);
        for (var r = 0; r <= rings; r++)
        {
            // A cell of ring r is at least (r - 1) cells from the point, so once that is beyond the best, stop.
            if (best >= 0 && (r - 1) * CellSize > MathF.Sqrt(bestDistance)) break;
            for (var dz = -r; dz <= r; dz++)
            {
                var z = cz + dz;
                if (z < 0 || z >= Depth) continue;
                var edge = dz == -r || dz == r;
                for (var dx = -r; dx <= r; dx += edge ? 1 : 2 * r)
                {
                    var x = cx + dx;
                    if (x >= 0 && x < Width) Consider(z * Width + x);
                    if (r == 0) break;
                }
            }
        }
        return best;

        void Consider(int cell)
        {
            if (!_walkable[cell] || (region != 0 && _region[cell] != region)) return;
            var d = Vector2.DistanceSquared(CenterOf(cell), point);
            if (d >= bestDistance) return;
            best = cell;
            bestDistance = d;
        }
    }

    /// <summary>Whether the straight x-z segment from <paramref name="a"/> to <paramref name="b"/> crosses walkable cells only.</summary>
    public bool LineOfSight(Vector2 a, Vector2 b)
    {
        var fx = (a.X - Origin.X) / CellSize;
        var fz = (a.Y - Origin.Y) / CellSize;
        var tx = (b.X - Origin.X) / CellSize;
        var tz = (b.Y - Origin.Y) / CellSize;
        int x = (int)MathF.Floor(fx), z = (int)MathF.Floor(fz);
        int endX = (int)MathF.Floor(tx), endZ = (int)MathF.Floor(tz);
        var dx = tx - fx;
        var dz = tz - fz;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = stepX == 0 ? float.MaxValue : MathF.Abs(1 / dx);
        var deltaZ = stepZ == 0 ? float.MaxValue : MathF.Abs(1 / dz);
        var nextX = stepX == 0 ? float.MaxValue : (stepX > 0 ? x + 1 - fx : fx - x) * deltaX;
        var nextZ = stepZ == 0 ? float.MaxValue : (stepZ > 0 ? z + 1 - fz : fz - z) * deltaZ;
        // Each pass enters a new cell, so the walk ends within this many passes even on rounding trouble.
        var passes = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        for (var i = 0; i < passes; i++)
        {
            if (!IsWalkable(x, z)) return false;
            if (x == endX && z == endZ) return true;
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                // Through a corner: both cells beside it must be open, as for a diagonal step.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                passes--;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
        }
        return IsWalkable(endX, endZ);
    }

    private void MarkFloor(NavShape floor)
    {
        GridRange(floor.Min, floor.Max, 0, out var x0, out var z0, out var x1, out var z1);
        var middle = (floor.Min.Y + floor.Max.Y) / 2;
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var c = CenterOf(z * Width + x);
            if (floor.Distance(new Vector3(c.X, middle, c.Y)) <= 1e-4f) _walkable[z * Width + x] = true;
        }
    }

    private void MarkObstacle(NavShape obstacle, NavigationSettings settings)
    {
        var low = MathF.Max(obstacle.Min.Y, settings.MaxFloorHeight);
        var high = MathF.Min(obstacle.Max.Y, settings.MaxFloorHeight + settings.AgentHeight);
        if (high < low) return;
        var radius = settings.AgentRadius;
        GridRange(obstacle.Min, obstacle.Max, radius, out var x0, out var z0, out var x1, out var z1);
        var samples = Math.Max(1, (int)MathF.Ceiling((high - low) / MathF.Max(radius, 0.1f)));
        var nearest = obstacle.NearestHeight(low, high);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var cell = z * Width + x;
            if (!_walkable[cell]) continue;
            var c = CenterOf(cell);
            var blocked = obstacle.Distance(new Vector3(c.X, nearest, c.Y)) <= radius;
            for (var s = 0; s <= samples && !blocked; s++)
                blocked = obstacle.Distance(new Vector3(c.X, low + (high - low) * s / samples, c.Y)) <= radius;
            if (blocked) _walkable[cell] = false;
        }
    }

    private void GridRange(Vector3 min, Vector3 max, float margin, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Max(0, (int)MathF.Floor((min.X - margin - Origin.X) / CellSize));
        z0 = Math.Max(0, (int)MathF.Floor((min.Z - margin - Origin.Y) / CellSize));
        x1 = Math.Min(Width - 1, (int)MathF.Floor((max.X + margin - Origin.X) / CellSize));
        z1 = Math.Min(Depth - 1, (int)MathF.Floor((max.Z + margin - Origin.Y) / CellSize));
    }

    private void LabelRegions()
    {
        var queue = _queue;
        var region = 0;
        for (var seed = 0; seed < Count; seed++)
        {
            if (!_walkable[seed] || _region[seed] != 0) continue;
            region++;
            var head = 0;
            var tail = 0;
            queue[tail++] = seed;
            _region[seed] = region;
            while (head < tail)
            {
                var cell = queue[head++];
                for (var n = 0; n < 8; n++)
                {
                    var next = Neighbour(cell, n);
                    if (next < 0 || _region[next] != 0) continue;
                    _region[next] = region;
                    queue[tail++] = next;
                }
            }
        }
    }

    /// <summary>
    /// Neighbour <paramref name="direction"/> (0-3 straight, 4-7 diagonal) of a cell when it can be stepped to:
    /// walkable, and for a diagonal both straight cells beside it too, so no step cuts a blocked corner; else -1.
    /// </summary>
    public int Neighbour(int cell, int direction)
    {
        var x = cell % Width;
        var z = cell / Width;
        var (dx, dz) = direction switch
        {
            0 => (1, 0),
            1 => (-1, 0),
            2 => (0, 1),
            3 => (0, -1),
            4 => (1, 1),
            5 => (-1, 1),
            6 => (1, -1),
            _ => (-1, -1),
        };
        if (!IsWalkable(x + dx, z + dz)) return -1;
        if (direction >= 4 && (!IsWalkable(x + dx, z) || !IsWalkable(x, z + dz))) return -1;
        return (z + dz) * Width + x + dx;
    }
}
