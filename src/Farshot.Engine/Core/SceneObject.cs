using System.Numerics;

namespace Farshot.Engine.Core;

/// <summary>A named thing in a scene: a transform, a tag, a layer, an active flag and components.</summary>
public sealed class SceneObject
{
    /// <summary>The tag of objects that were given none.</summary>
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    // Behaviours here, enabled or not, whose class takes trigger reports: counted as components come and go, since
    // the trigger pass asks every object at every step.
    private int _triggerListeners;

    /// <summary>Makes an object that belongs to no scene yet: a template, or a part of a scene being built.</summary>
    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The object's name; may change at run time.</summary>
    public string Name { get; set; }

    /// <summary>The tag that contacts and ray hits are told apart by.</summary>
    public string Tag { get; set; } = DefaultTag;

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
    }
    private int _layer;

    /// <summary>The object's placement.</summary>
    public Transform Transform { get; }

    /// <summary>The runtime whose scene holds this object; null for templates.</summary>
    public IRuntime? Runtime { get; internal set; }

    /// <summary>False once the object has been removed. Test this before using a reference that may be stale.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True when the object is kept across scene loads.</summary>
    public bool IsRunWide { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its parents are active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.Object.ActiveInHierarchy ?? true);

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Shows or hides the object and its children; behaviours get their enable and disable hooks.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        Runtime?.ActivationChanged(this);
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds <paramref name="component"/>; it must not belong to another object.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Object is not null && component.Object != this)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to \"{component.Object.Name}\".");
        component.Object = this;
        _components.Add(component);
        if (component is Behaviour { TakesTriggers: true }) _triggerListeners++;
        Runtime?.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/>; throws naming the object when there is none.</summary>
    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>Every live component of type <typeparamref name="T"/> on this object.</summary>
    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) yield return t;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var list = new List<T>();
        Collect(this, list);
        return list;

        static void Collect(SceneObject o, List<T> into)
        {
            into.AddRange(o.GetComponents<T>());
            foreach (var child in o.Transform.Children) Collect(child.Object, into);
        }
    }

    /// <summary>Makes a child object named <paramref name="name"/> at a local position.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(Transform, keepWorldPose: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>This object and every descendant, parents before children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children)
            foreach (var o in child.Object.SelfAndDescendants())
                yield return o;
    }

    /// <summary>True when a behaviour of this object, enabled or not, takes trigger reports.</summary>
    internal bool HearsTriggers => _triggerListeners > 0;

    internal void RemoveComponentEntry(Component component)
    {
        if (_components.Remove(component) && component is Behaviour { TakesTriggers: true }) _triggerListeners--;
    }

    // An object that is not live yet goes live by joining a live parent, so the parent's runtime is told too.
    internal void HierarchyChanged() => (Runtime ?? Transform.Parent?.Object.Runtime)?.ParentChanged(this);

    /// <inheritdoc />
    public override string ToString() => Name;
}
