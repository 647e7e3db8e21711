using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Engine.Navigation;

/// <summary>
/// Bakes the active scene's static colliders into a walkable grid and moves the navigation agents over it each
/// frame. The grid is baked at the first update of a scene that has agents, and again after
/// <see cref="Rebake"/> or a change of <see cref="Settings"/>; static colliders that move or change later are
/// not seen until then. Once baked, updates allocate nothing, and nor does a bake again over the same floor.
/// </summary>
public sealed class NavigationSystem
{
    private readonly List<NavShape> _floors = new();
    private readonly List<NavShape> _obstacles = new();
    private NavigationSettings _settings = new();
    private Scene? _bakedFor;
    private bool _bakeWanted = true;

    internal NavigationSystem() { }

    /// <summary>How floors and obstacles are read; a change rebakes the grid at the next update.</summary>
    public NavigationSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value.Checked();
            _bakeWanted = true;
        }
    }

    /// <summary>The baked grid, or null before the first bake or when the scene has no floor.</summary>
    internal NavigationGrid? Grid { get; private set; }

    internal PathFinder? PathFinder { get; private set; }

    /// <summary>Bakes the grid again at the next update, for static colliders that have moved, appeared or gone.</summary>
    public void Rebake() => _bakeWanted = true;

    /// <summary>Bakes when needed, then moves every active agent by this frame's game time.</summary>
    internal void Advance(IRuntime runtime)
    {
        var agents = runtime.All<NavigationAgent>();
        if (agents.Count == 0) return;
        if (_bakeWanted || _bakedFor != runtime.Scenes.Active) Bake(runtime);
        var delta = runtime.Time.DeltaTime;
        foreach (var agent in agents)
            if (agent.IsActiveAndEnabled) agent.Advance(this, delta);
    }

    private void Bake(IRuntime runtime)
    {
        _bakeWanted = false;
        _bakedFor = runtime.Scenes.Active;
        _floors.Clear();
        _obstacles.Clear();
        foreach (var collider in runtime.All<Collider>())
        {
            if (!collider.IsActiveAndEnabled || collider.IsTrigger || collider.AttachedRigidbody is not null) continue;
            if (!NavShape.TryFrom(collider, out var shape)) continue;
            (shape.Max.Y <= _settings.MaxFloorHeight ? _floors : _obstacles).Add(shape);
        }
        // A bake over the same floor (a gate opened) reuses the grid in place, and with it the search's buffers.
        var grid = NavigationGrid.Bake(_floors, _obstacles, _settings, Grid);
        if (grid != Grid)
        {
            Grid = grid;
            PathFinder = grid is null ? null : new PathFinder(grid);
        }
        foreach (var agent in runtime.All<NavigationAgent>()) agent.GridChanged();
    }
}
