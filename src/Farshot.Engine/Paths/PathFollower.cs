using System.Numerics;
using Farshot.Engine.Animation;
using Farshot.Engine.Core;

namespace Farshot.Engine.Paths;

/// <summary>
/// Moves its object along a <see cref="SplinePath"/> at a speed in game time, facing along the route with world up,
/// while automatic following is on. Trigger points along the route call their bound operations once each time the
/// follower passes them, in route order, however long the frame; the end of the route calls the end bindings.
/// The object's pose is written only while the follower moves or is placed, so others may turn or move it at a stop.
/// </summary>
public sealed class PathFollower : Behaviour
{
    /// <summary>Whole laps of a looping route one step passes through, points and end included, before it drops the rest.</summary>
    public const int LapsPerStep = 64;

    private static readonly Vector3 WorldUp = new(0, 1, 0);

    private List<PathTrigger> _triggers = new();
    private List<Action> _onEnd = new();
    private float _speed = 1f;
    private float _distance;
    // Triggers before this index have been passed on the current pass.
    private int _next;
    // True at the start of a pass, where points at the start are still ahead.
    private bool _atStartOfPass = true;
    // Counts starts over and continues, so a move that a bound operation interrupts with one does not carry on from the old spot.
    private int _placements;

    /// <summary>The route followed.</summary>
    public SplinePath? Path { get; set; }

    /// <summary>The automatic-following switch: while on, the follower moves every frame.</summary>
    public bool AutoFollow { get; set; } = true;

    /// <summary>Speed along the route in units per game second; may change at any time.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"The Speed of the PathFollower on \"{Object?.Name}\" is a finite number of 0 or more.");
    }

    /// <summary>What happens at the end of the route.</summary>
    public PathEndMode EndMode { get; set; }

    /// <summary>Distance travelled along the route on the current pass.</summary>
    public float Distance => _distance;

    /// <summary>The distance as a fraction of the route's length (0 at the start, 1 at the end).</summary>
    public float Fraction => _distance / RequirePath().Length;

    /// <summary>True while the follower stands at the end of the route.</summary>
    public bool IsAtEnd => _distance >= RequirePath().Length;

    /// <summary>The trigger points in route order.</summary>
    public IReadOnlyList<PathTrigger> Triggers => _triggers;

    /// <summary>The operations bound to the end of the route.</summary>
    public IReadOnlyList<Action> EndBindings => _onEnd;

    /// <summary>Binds <paramref name="operation"/> to the point <paramref name="distance"/> along the route.</summary>
    public void AddTrigger(float distance, Action operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        Insert(PathTrigger.Bind(CheckDistance(distance), operation));
    }

    /// <summary>Binds <paramref name="operation"/>, called with <paramref name="argument"/>, to the point <paramref name="distance"/> along the route.</summary>
    public void AddTrigger<T>(float distance, Action<T> operation, T argument)
    {
        ArgumentNullException.ThrowIfNull(operation);
        Insert(PathTrigger.Bind(CheckDistance(distance), operation, argument));
    }

    /// <summary>Binds <paramref name="operation"/> to the point at <paramref name="fraction"/> (0 to 1) of the route's length.</summary>
    public void AddTriggerAtFraction(float fraction, Action operation) => AddTrigger(DistanceOf(fraction), operation);

    /// <summary>Binds <paramref name="operation"/>, called with <paramref name="argument"/>, to the point at <paramref name="fraction"/> (0 to 1) of the route's length.</summary>
    public void AddTriggerAtFraction<T>(float fraction, Action<T> operation, T argument) => AddTrigger(DistanceOf(fraction), operation, argument);

    /// <summary>Binds an operation to the end of the route: called each time the follower arrives there.</summary>
    public void OnEnd(Action operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        _onEnd.Add(operation);
    }

    /// <summary>Puts the object at the start of the route, with every trigger point ahead again (one at the start included).</summary>
    public void Restart()
    {
        var path = RequirePath();
        _next = 0;
        _atStartOfPass = true;
        _placements++;
        Place(path, 0f);
    }

    /// <summary>Puts the object at <paramref name="distance"/> along the route; trigger points at or before it count as passed.</summary>
    public void ContinueFrom(float distance)
    {
        var path = RequirePath();
        CheckDistance(distance);
        _next = 0;
        while (_next < _triggers.Count && _triggers[_next].Distance <= distance) _next++;
        _atStartOfPass = false;
        _placements++;
        Place(path, distance);
    }

    /// <inheritdoc />
    protected internal override void OnAttached()
    {
        var scene = Runtime.Scenes.Active.Name;
        if (Path is null) throw new SceneBuildException(scene, Object.Name, "its PathFollower has no Path.");
        Path.CheckPoints(scene);
    }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        if (AutoFollow) Advance(_speed * Runtime.Time.DeltaTime);
    }

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        var mapping = new CopyMapping(original.Transform, Transform);
        var source = (PathFollower)original;
        _triggers = new List<PathTrigger>(source._triggers.Count);
        foreach (var t in source._triggers) _triggers.Add(t.CopyFor(mapping));
        _onEnd = new List<Action>(source._onEnd.Count);
        foreach (var e in source._onEnd) _onEnd.Add(mapping.Map(e));
    }

    private void Advance(float amount)
    {
        if (amount <= 0f) return;
        var path = RequirePath();
        var length = path.Length;
        var placements = _placements;
        var laps = 0;
        _atStartOfPass = false;
        while (amount > 0f)
        {
            if (_distance >= length)
            {
                if (EndMode == PathEndMode.Stop) return;
                _distance = 0f;
                _next = 0;
                // Past a few dozen laps in one step, the further whole laps would only pass the same points again;
                // they are dropped, as a step so large that taking off a lap leaves it unchanged would loop for ever.
                if (++laps > LapsPerStep && amount > length) amount = amount % length is > 0f and var rest ? rest : length;
            }
            var target = _distance + amount;
            if (_next < _triggers.Count && _triggers[_next].Distance <= MathF.Min(target, length))
            {
                var at = _triggers[_next].Distance;
                amount -= at - _distance;
                Place(path, at);
                if (!FireTriggersAt(at, placements)) return;
                // A point at the very end still lets the end be told, even when it stopped the follower.
                if (at < length)
                {
                    if (!KeepsMoving(placements)) return;
                    continue;
                }
            }
            else if (target < length)
            {
                Place(path, target);
                return;
            }
            else
            {
                amount = target - length;
                Place(path, length);
            }
            if (!TellEnd(placements) || !KeepsMoving(placements)) return;
        }
    }

    /// <summary>Calls the end bindings; false when one of them placed or removed the follower.</summary>
    private bool TellEnd(int placements)
    {
        for (var i = 0; i < _onEnd.Count; i++)
        {
            _onEnd[i]();
            if (_placements != placements || !IsAlive) return false;
        }
        return true;
    }

    /// <summary>
    /// Calls every trigger at <paramref name="at"/> not yet passed: points at one spot are all reached together, even
    /// when the first of them stops the follower. False when a bound operation placed or removed the follower.
    /// </summary>
    private bool FireTriggersAt(float at, int placements)
    {
        while (_next < _triggers.Count && _triggers[_next].Distance <= at)
        {
            _triggers[_next++].Fire();
            if (_placements != placements || !IsAlive) return false;
        }
        return true;
    }

    private bool KeepsMoving(int placements) => _placements == placements && AutoFollow && IsActiveAndEnabled;

    private void Place(SplinePath path, float distance)
    {
        _distance = distance;
        path.Sample(distance, out var position, out var direction);
        Transform.Position = position;
        Transform.Rotation = Angles.LookRotation(direction, WorldUp);
    }

    /// <summary>Adds a trigger in route order; one behind the follower on this pass counts as passed.</summary>
    private void Insert(PathTrigger trigger)
    {
        var d = trigger.Distance;
        var i = _triggers.Count;
        while (i > 0 && _triggers[i - 1].Distance > d) i--;
        var behind = d < _distance || (d == _distance && !_atStartOfPass);
        if (behind)
        {
            i = Math.Min(i, _next);
            _next++;
        }
        _triggers.Insert(i, trigger);
    }

    private float CheckDistance(float distance)
    {
        var length = RequirePath().Length;
        if (!float.IsFinite(distance) || distance < 0 || distance > length)
            throw new ArgumentOutOfRangeException(nameof(distance), distance, $"A point of the PathFollower on \"{Object?.Name}\" must lie on its path (0 to {length}).");
        return distance;
    }

    private float DistanceOf(float fraction)
    {
        if (!float.IsFinite(fraction) || fraction < 0 || fraction > 1)
            throw new ArgumentOutOfRangeException(nameof(fraction), fraction, $"A point of the PathFollower on \"{Object?.Name}\" at a fraction of its path lies within 0 to 1.");
        return fraction * RequirePath().Length;
    }

    private SplinePath RequirePath() =>
        Path ?? throw new InvalidOperationException($"The PathFollower on \"{Object?.Name}\" has no Path.");
}
