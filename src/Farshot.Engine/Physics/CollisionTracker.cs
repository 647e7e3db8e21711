using System.Numerics;
using Farshot.Engine.Core;
using Jitter2.LinearMath;
using static Farshot.Engine.Physics.JitterConvert;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Farshot.Engine.Physics;

/// <summary>Turns the solid contacts found in each step into one collision report per contact that begins.</summary>
internal sealed class CollisionTracker
{
    private static readonly Comparison<ContactTouch> ByPair = static (x, y) => x.Pair.CompareTo(y.Pair);

    private readonly List<ContactTouch> _touches = new();
    private readonly List<ContactTouch> _begun = new();
    private List<ColliderPair> _previous = new();
    private List<ColliderPair> _current = new();

    public void BeginStep()
    {
        _touches.Clear();
        _begun.Clear();
    }

    /// <summary>Notes a contact the narrow phase found; velocities are taken before the solver resolves it.</summary>
    public void Record(ColliderShape a, ColliderShape b, JVector pointA, JVector pointB, JVector normal)
    {
        var point = (ToNumerics(pointA) + ToNumerics(pointB)) * 0.5f;
        var n = ToNumerics(normal);
        var velocityA = PointVelocity(a.RigidBody, point);
        var velocityB = PointVelocity(b.RigidBody, point);
        var pair = new ColliderPair(a.Collider, b.Collider);
        // The normal points from the narrow phase's first shape to its second; keep it pointing from First to Second.
        _touches.Add(pair.First == a.Collider
            ? new ContactTouch(pair, point, n, velocityA, velocityB)
            : new ContactTouch(pair, point, -n, velocityB, velocityA));
    }

    public void EndStep()
    {
        _touches.Sort(ByPair);
        _current.Clear();
        _previous.Sort();
        for (var i = 0; i < _touches.Count; i++)
        {
            var touch = _touches[i];
            if (_current.Count > 0 && _current[^1].CompareTo(touch.Pair) == 0) continue;
            _current.Add(touch.Pair);
            if (_previous.BinarySearch(touch.Pair) < 0) _begun.Add(touch);
        }
        // Bodies at rest are put to sleep and stop reporting contacts; their contacts still hold.
        var found = _current.Count;
        foreach (var pair in _previous)
        {
            if (_current.BinarySearch(0, found, pair, Comparer<ColliderPair>.Default) >= 0) continue;
            if (pair.First.Shape is { } a && pair.Second.Shape is { } b && !a.RigidBody.IsActive && !b.RigidBody.IsActive)
                _current.Add(pair);
        }
        _current.Sort();
        (_previous, _current) = (_current, _previous);
    }

    public void Deliver()
    {
        foreach (var touch in _begun)
        {
            HookDelivery.Deliver(touch.Pair.First.Object, ObjectHook.Collision, collision: new Collision
            {
                Other = touch.Pair.Second,
                Point = touch.Point,
                Normal = -touch.Normal,
                RelativeVelocity = touch.VelocityFirst - touch.VelocitySecond,
            });
            HookDelivery.Deliver(touch.Pair.Second.Object, ObjectHook.Collision, collision: new Collision
            {
                Other = touch.Pair.First,
                Point = touch.Point,
                Normal = touch.Normal,
                RelativeVelocity = touch.VelocitySecond - touch.VelocityFirst,
            });
        }
        _begun.Clear();
    }

    private static Vector3 PointVelocity(JBody body, Vector3 point) =>
        ToNumerics(body.Velocity) + Vector3.Cross(ToNumerics(body.AngularVelocity), point - ToNumerics(body.Position));
}
