namespace Farshot.Engine.Core;

/// <summary>The live components of the running scenes, indexed by every class they are, in the order they went live.</summary>
internal sealed class ComponentRegistry
{
    private readonly Dictionary<Type, List<Component>> _byType = new();
    private bool _dirty;

    public void Add(Component component)
    {
        for (var type = component.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            if (!_byType.TryGetValue(type, out var list)) _byType[type] = list = new List<Component>();
            list.Add(component);
        }
    }

    public void MarkRemoved() => _dirty = true;

    public ComponentList<T> All<T>() where T : class =>
        new(_byType.TryGetValue(typeof(T), out var list) ? list : null);

    public void Compact()
    {
        if (!_dirty) return;
        foreach (var list in _byType.Values) list.RemoveAll(static c => !c.IsAlive);
        _dirty = false;
    }
}
