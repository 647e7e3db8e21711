using Farshot.Engine.Animation;

namespace Farshot.Engine.Paths;

/// <summary>An operation bound to a distance along a follower's route, called as the follower passes it.</summary>
public abstract class PathTrigger
{
    private PathTrigger(float distance) => Distance = distance;

    /// <summary>Distance along the route.</summary>
    public float Distance { get; }

    /// <summary>The bound operation.</summary>
    public abstract Delegate Operation { get; }

    /// <summary>The argument the operation is called with, if it takes one.</summary>
    public abstract object? Argument { get; }

    internal static PathTrigger Bind(float distance, Action operation) => new Call(distance, operation);

    internal static PathTrigger Bind<T>(float distance, Action<T> operation, T argument) => new CallWith<T>(distance, operation, argument);

    internal abstract void Fire();

    /// <summary>The same binding, re-bound to the copy's counterpart of its target.</summary>
    internal abstract PathTrigger CopyFor(CopyMapping mapping);

    private sealed class Call(float distance, Action operation) : PathTrigger(distance)
    {
        public override Delegate Operation => operation;
        public override object? Argument => null;
        internal override void Fire() => operation();
        internal override PathTrigger CopyFor(CopyMapping mapping) => new Call(Distance, mapping.Map(operation));
    }

    // The argument is kept beside the operation, not captured in a closure, so a copy can re-bind the operation.
    private sealed class CallWith<T>(float distance, Action<T> operation, T argument) : PathTrigger(distance)
    {
        public override Delegate Operation => operation;
        public override object? Argument => argument;
        internal override void Fire() => operation(argument);
        internal override PathTrigger CopyFor(CopyMapping mapping) => new CallWith<T>(Distance, mapping.Map(operation), argument);
    }
}
