/*
 * Keeps a list of pending calls, each with a due game time and an earliest frame. Schedule
 * resolves the operation's name to a cached invoker, so a wrong name throws there and not when the
 * call is due. RunDue then runs what is due, earliest first, against the clock in the shared
 * GameTime. Calls of removed owners are dropped during that scan, so PendingCount may include them
 * until then.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Farshot.Engine.Core;

/// <summary>Operations of behaviours called by name after a delay in game seconds.</summary>
public sealed class DelayedCalls
{
    private const double Tolerance = 1e-6;
    // One invoker per class and operation, shared by every instance, so scheduling a call allocates nothing.
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Operations = new();
    private static readonly MethodInfo MakeInvokerMethod = typeof(DelayedCalls).GetMethod(nameof(MakeInvoker), BindingFlags.NonPublic | BindingFlags.Static)!;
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
        var invoke = Resolve(owner.GetType(), operation);
        // A delay of 0 set in frame 5 gets earliest frame 6, so an operation that reschedules
        // itself cannot keep RunDue looping within one frame.
        _entries.Add(new Entry(owner, operation, invoke, _time.Now + delay, _time.FrameNumber + 1, _order++));
    }

    internal void Cancel(Behaviour owner, string operation)
    {
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (var i = _entries.Count - 1; i >= 0; i--)
            if (_entries[i].Owner == owner && _entries[i].Operation == operation) _entries.RemoveAt(i);
    }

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
            // The search starts afresh after each call, because the operation may have scheduled
            // or cancelled others and shifted the indexes.
            var best = -1;
            for (var i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                // Stepping i back keeps the entry that moves into this slot from being skipped;
                // best lies below i, so it stays valid.
                if (!e.Owner.IsAlive) { _entries.RemoveAt(i--); continue; }
                if (e.EarliestFrame > _time.FrameNumber || e.Due > _time.Now + Tolerance) continue;
                if (best < 0 || Earlier(e, _entries[best])) best = i;
            }
            if (best < 0) return;
            var due = _entries[best];
            // Removed before it runs, so the operation no longer counts as pending and may
            // schedule itself again.
            _entries.RemoveAt(best);
            due.Invoke(due.Owner);
        }
    }

    /// <summary>
    /// Equal due times fall back to scheduling order.
    /// </summary>
    private static bool Earlier(Entry a, Entry b) => a.Due < b.Due || (a.Due == b.Due && a.Order < b.Order);

    /// <summary>
    /// A failed lookup is cached as null too, so repeating it throws again without another search.
    /// </summary>
    private static Action<Behaviour> Resolve(Type type, string operation) =>
        Operations.GetOrAdd((type, operation), static key =>
            Find(key.Item1, key.Item2) is { } method
                ? (Action<Behaviour>)MakeInvokerMethod.MakeGenericMethod(key.Item1).Invoke(null, [method])!
                : null)
        ?? throw new MissingMethodException($"{type.Name} has no operation \"{operation}\" without arguments and without a result to call later.");

    // Walks up the classes by hand: private operations of a base class are not found through the subclass.
    private static MethodInfo? Find(Type type, string operation)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(operation, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            // The most derived match decides: one that returns a value ends the search, even if a
            // base class has a void one.
            if (method is not null) return method.ReturnType == typeof(void) ? method : null;
        }
        return null;
    }

    private static Action<Behaviour> MakeInvoker<T>(MethodInfo method) where T : Behaviour
    {
        // The delegate is bound to no instance and takes the owner as its argument, which lets one
        // invoker serve every instance of T.
        var call = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), method);
        return owner => call((T)owner);
    }

    private readonly record struct Entry(Behaviour Owner, string Operation, Action<Behaviour> Invoke, double Due, long EarliestFrame, long Order);
}
