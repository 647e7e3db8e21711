using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Navigation;

/// <summary>
/// Walks its object over the scene's walkable grid towards a destination, around static obstacles, at up to
/// <see cref="Speed"/>, speeding up and braking at <see cref="Acceleration"/> so that it comes to rest
/// <see cref="StoppingDistance"/> short of the end. It moves the transform (give the object no rigid body or a
/// kinematic one) in x and z only, keeping its height. A destination it cannot reach is replaced by the nearest
/// point it can, and an agent standing off the walkable cells first walks onto the nearest one.
/// Limits: acceleration changes the speed, never the heading, so the agent turns onto each leg of its path at
/// once and never cuts a corner; agents do not avoid one another or moving bodies; a path is searched again only
/// when the destination moves to another cell.
/// </summary>
public sealed class NavigationAgent : Component
{
    private float _speed = 3.5f;
    private float _acceleration = 8f;
    private float _angularSpeed = 120f;
    private float _stoppingDistance;
    private Vector3 _destination;
    private bool _hasDestination;
    private bool _searchWanted;
    private int _goalCell = -1;
    private Vector2[] _corners = new Vector2[8];
    private int _cornerCount;
    private int _next;
    private float _currentSpeed;

    /// <summary>The highest speed, units per second; lowering it below the current speed slows the agent at once.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = NotNegative(value, "The speed");
    }

    /// <summary>How fast the agent gains and loses speed, units per second squared.</summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = NotNegative(value, "The acceleration");
    }

    /// <summary>How fast the agent turns its object towards its motion, degrees per second, while <see cref="UpdateRotation"/> is on.</summary>
    public float AngularSpeed
    {
        get => _angularSpeed;
        set => _angularSpeed = NotNegative(value, "The angular speed");
    }

    /// <summary>How far short of the end of its path the agent stops.</summary>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = NotNegative(value, "The stopping distance");
    }

    /// <summary>Whether the agent turns its object to face where it goes; off, the rotation is left to others.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>While set the agent stands still and keeps its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The point the agent was last sent to.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>True from a new destination until its path has been found (at the next navigation update).</summary>
    public bool PathPending => _searchWanted;

    /// <summary>True while the agent has a path to follow (even one it has walked to its end).</summary>
    public bool HasPath => _cornerCount > 0;

    /// <summary>Whether the path reaches the destination, ends short of it, or there is none.</summary>
    public NavigationPathStatus PathStatus { get; private set; } = NavigationPathStatus.Invalid;

    /// <summary>The distance left along the path from where the agent is; 0 without a path.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>The agent's velocity of this frame, units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Sends the agent to <paramref name="target"/>; the path is found at the next navigation update. Sending it
    /// again within the same cell only moves the end of the path. Returns false when the point is not finite.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z)) return false;
        _destination = target;
        _hasDestination = true;
        var grid = Object.Runtime?.Navigation.Grid;
        if (grid is not null && _cornerCount > 0 && !_searchWanted && grid.CellAt(Flat(target), out _) == _goalCell)
        {
            // A partial path already ends as near as the agent can get to anywhere in that cell.
            if (PathStatus != NavigationPathStatus.Complete) return true;
            _corners[_cornerCount - 1] = Flat(target);
            RemainingDistance = Remaining(Flat(Transform.Position));
            return true;
        }
        _searchWanted = true;
        return true;
    }

    /// <summary>Forgets the destination and the path; the agent stops.</summary>
    public void ResetPath()
    {
        _hasDestination = false;
        _searchWanted = false;
        _currentSpeed = 0;
        ClearPath();
    }

    /// <summary>Moves the object to <paramref name="position"/> at once and at rest; a destination is searched for again from there.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        _currentSpeed = 0;
        Velocity = Vector3.Zero;
        if (_hasDestination) _searchWanted = true;
    }

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        _corners = new Vector2[8];
        ClearPath();
        _searchWanted = _hasDestination;
    }

    internal void GridChanged()
    {
        ClearPath();
        _searchWanted = _hasDestination;
    }

    internal void Advance(NavigationSystem navigation, float delta)
    {
        if (_searchWanted) Search(navigation);
        var position = Flat(Transform.Position);
        if (IsStopped || _cornerCount == 0 || !(delta > 0))
        {
            if (IsStopped || _cornerCount == 0) _currentSpeed = 0;
            Velocity = Vector3.Zero;
            return;
        }

        var remaining = Remaining(position);
        var room = MathF.Max(0, remaining - _stoppingDistance);
        // Brakes along the curve that ends at rest exactly at the stopping distance.
        var allowed = MathF.Min(_speed, MathF.Sqrt(2 * _acceleration * room));
        _currentSpeed = _currentSpeed < allowed ? MathF.Min(allowed, _currentSpeed + _acceleration * delta) : allowed;
        var travel = MathF.Min(_currentSpeed * delta, room);
        var heading = Vector2.Zero;
        while (travel > 1e-6f && _next < _cornerCount)
        {
            var toCorner = _corners[_next] - position;
            var length = toCorner.Length();
            if (length <= travel)
            {
                position = _corners[_next];
                travel -= length;
                if (length > 1e-6f) heading = toCorner / length;
                _next++;
                continue;
            }
            heading = toCorner / length;
            position += heading * travel;
            travel = 0;
        }
        // Corners already reached by standing on them are passed too, so the next leg shows its heading.
        while (_next < _cornerCount - 1 && Vector2.DistanceSquared(position, _corners[_next]) < 1e-10f) _next++;

        var world = Transform.Position;
        Transform.Position = new Vector3(position.X, world.Y, position.Y);
        RemainingDistance = Remaining(position);
        if (RemainingDistance <= _stoppingDistance + 1e-4f) _currentSpeed = 0;
        Velocity = heading == Vector2.Zero ? Vector3.Zero : new Vector3(heading.X, 0, heading.Y) * _currentSpeed;
        if (UpdateRotation && heading != Vector2.Zero) Turn(heading, delta);
    }

    private void Search(NavigationSystem navigation)
    {
        _searchWanted = false;
        ClearPath();
        var grid = navigation.Grid;
        if (!_hasDestination || grid is null || navigation.PathFinder is null) return;
        var from = Flat(Transform.Position);
        var here = grid.CellAt(from, out var onGrid);
        var start = grid.IsWalkable(here) && onGrid ? here : grid.Nearest(here, from, 0);
        if (start < 0) return;
        // Off the walkable cells, the walk starts by stepping onto the nearest one.
        if (start != here || !onGrid) from = grid.CenterOf(start);

        var to = Flat(_destination);
        var target = grid.CellAt(to, out var targetOnGrid);
        var reachable = targetOnGrid && grid.IsWalkable(target) && grid.RegionOf(target) == grid.RegionOf(start);
        var goal = reachable ? target : grid.Nearest(target, to, grid.RegionOf(start));
        if (!reachable) to = grid.CenterOf(goal);

        _cornerCount = navigation.PathFinder.Find(from, start, to, goal, ref _corners);
        _goalCell = target;
        _next = 0;
        PathStatus = reachable ? NavigationPathStatus.Complete : NavigationPathStatus.Partial;
        RemainingDistance = Remaining(Flat(Transform.Position));
    }

    private float Remaining(Vector2 position)
    {
        if (_cornerCount == 0) return 0;
        var total = 0f;
        var at = position;
        for (var i = _next; i < _cornerCount; i++)
        {
            total += Vector2.Distance(at, _corners[i]);
            at = _corners[i];
        }
        return total;
    }

    private void Turn(Vector2 heading, float delta)
    {
        var facing = Quaternion.CreateFromAxisAngle(WorldAxes.Up, MathF.Atan2(heading.X, heading.Y));
        var current = Transform.Rotation;
        var angle = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, facing)), 0, 1)) * (180 / MathF.PI);
        var step = _angularSpeed * delta;
        Transform.Rotation = angle <= step ? facing : Quaternion.Slerp(current, facing, step / angle);
    }

    private void ClearPath()
    {
        _cornerCount = 0;
        _next = 0;
        _goalCell = -1;
        RemainingDistance = 0;
        Velocity = Vector3.Zero;
        PathStatus = NavigationPathStatus.Invalid;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float NotNegative(float value, string what) =>
        value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"{what} must be 0 or more.");
}
