namespace Farshot.Engine.Core;

/// <summary>
/// Copies of an object tree and of an object's components, taken before hooks run that may change them, kept in
/// shared lists so that taking one allocates nothing. A hook may take snapshots of its own: each is added at the
/// end of the lists and released before the one under it goes on, so nesting never disturbs an outer snapshot.
/// </summary>
internal sealed class TreeSnapshot
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();

    /// <summary>The snapshots' objects; an object snapshot is a range from the index <see cref="TakeTree"/> returned.</summary>
    public List<SceneObject> Objects => _objects;

    /// <summary>The snapshots' components; a component snapshot is a range from the index <see cref="TakeComponents"/> returned.</summary>
    public List<Component> Components => _components;

    /// <summary>Adds <paramref name="root"/> and its descendants, parents before children; returns where they start.</summary>
    public int TakeTree(SceneObject root)
    {
        var start = _objects.Count;
        AddTree(root);
        return start;
    }

    /// <summary>Adds the components of <paramref name="target"/> in order; returns where they start.</summary>
    public int TakeComponents(SceneObject target)
    {
        var start = _components.Count;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++) _components.Add(components[i]);
        return start;
    }

    /// <summary>Drops the object snapshot that starts at <paramref name="start"/>.</summary>
    public void ReleaseTree(int start) => _objects.RemoveRange(start, _objects.Count - start);

    /// <summary>Drops the component snapshot that starts at <paramref name="start"/>.</summary>
    public void ReleaseComponents(int start) => _components.RemoveRange(start, _components.Count - start);

    private void AddTree(SceneObject o)
    {
        _objects.Add(o);
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++) AddTree(t.GetChild(i).Object);
    }
}
