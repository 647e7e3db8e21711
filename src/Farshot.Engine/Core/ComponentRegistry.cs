/*
 * Files each component under its own class, base classes and interfaces, so All finds it by any of
 * them in one lookup. MarkRemoved only sets a flag. Compact later sweeps dead entries out of the
 * lists, and until then enumeration has to skip them.
 */
using System.Collections.Concurrent;

namespace Farshot.Engine.Core;

/// <summary>The live components of the running scenes, indexed by every class and interface they are, in the order they went live.</summary>
internal sealed class ComponentRegistry
{
    private static readonly ConcurrentDictionary<Type, Type[]> KeysByType = new();
    private readonly Dictionary<Type, List<Component>> _byType = new();
    private bool _dirty;

    public void Add(Component component)
    {
        foreach (var type in KeysOf(component.GetType()))
        {
            if (!_byType.TryGetValue(type, out var list)) _byType[type] = list = new List<Component>();
            list.Add(component);
        }
    }

    public void MarkRemoved() => _dirty = true;

    /// <summary>
    /// The view wraps the registry's own list, so later additions show up in it; if no list exists
    /// yet, the view stays empty.
    /// </summary>
    public ComponentList<T> All<T>() where T : class =>
        new(_byType.TryGetValue(typeof(T), out var list) ? list : null);

    public void Compact()
    {
        if (!_dirty) return;
        foreach (var list in _byType.Values) list.RemoveAll(static c => !c.IsAlive);
        _dirty = false;
    }

    private static Type[] KeysOf(Type type) => KeysByType.GetOrAdd(type, static t =>
    {
        var keys = new List<Type>();
        for (var c = t; c is not null && c != typeof(object); c = c.BaseType) keys.Add(c);
        keys.AddRange(t.GetInterfaces());
        return keys.ToArray();
    });
}
