namespace Farshot.Engine.Core;

/// <summary>The systems of a run, each found by the type its users ask for (a port by its interface).</summary>
public sealed class SystemSet
{
    private readonly Dictionary<Type, object> _systems = new();

    /// <summary>Adds <paramref name="system"/> under <typeparamref name="T"/>; each type is added once.</summary>
    internal void Add<T>(T system) where T : class => _systems.Add(typeof(T), system);

    /// <summary>The system of type <typeparamref name="T"/>; throws naming it when the run has none.</summary>
    public T Get<T>() where T : class =>
        _systems.TryGetValue(typeof(T), out var system) ? (T)system : throw new InvalidOperationException($"This runtime has no {typeof(T).Name}.");
}
