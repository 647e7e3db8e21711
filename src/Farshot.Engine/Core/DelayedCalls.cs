using System.Collections.Concurrent;
using System.Reflection;

namespace Farshot.Engine.Core;

/// <summary>Operations of behaviours called by name after a delay in game seconds.</summary>
public sealed class DelayedCalls
{
    private const double Tolerance = 1e-6;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Operations = new();
    private readonly List<Entry> _entries = new();
    private readonly GameTime _time;
    private long _order;

    internal DelayedCalls(GameTime time) => _time = time;

    /// <summary>Number of calls still waiting.</summary>
    public int PendingCount => _entries.Count;

    internal void Schedule(Behaviour owner, string operation, float delay)
    {
        if (!float.IsFinite(delay) || delay < 0)
            throw new ArgumentOutOfRangeException(nameof(delay), delay, $"A delayed call of {owner.GetType().Name}.{operation} needs a delay of 0 or more seconds.");
        var method = Resolve(owner.GetType(), operation);
        var action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        _entries.Add(new Entry(owner, operation, action, _time.Now + delay, _time.FrameCount + 1, _order++));
    }

    internal void Cancel(Behaviour owner, string operation) =>
        _entries.RemoveAll(e => e.Owner == owner && e.Operation == operation);

    internal bool IsPending(Behaviour owner, string operation)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && e.Operation == operation) return true;
        return false;
    }

    internal void RunDue()
    {
        while (true)
        {
            var best = -1;
            for (var i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                if (!e.Owner.IsAlive) { _entries.RemoveAt(i--); continue; }
                if (e.EarliestFrame > _time.FrameCount || e.Due > _time.Now + Tolerance) continue;
                if (best < 0 || Earlier(e, _entries[best])) best = i;
            }
            if (best < 0) return;
            var due = _entries[best];
            _entries.RemoveAt(best);
            due.Action();
        }
    }

    private static bool Earlier(Entry a, Entry b) => a.Due < b.Due || (a.Due == b.Due && a.Order < b.Order);

    private static MethodInfo Resolve(Type type, string operation) =>
        Operations.GetOrAdd((type, operation), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes))
        ?? throw new MissingMethodException($"{type.Name} has no operation \"{operation}\" without arguments to call later.");

    private readonly record struct Entry(Behaviour Owner, string Operation, Action Action, double Due, long EarliestFrame, long Order);
}
