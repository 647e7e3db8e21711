using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Hosting;

// Object life: going live, the creation and enable hooks, copies, and removal at once, at the end of the frame or
// after a delay.
public sealed partial class Runtime
{
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<SceneObject> _removeAtEndOfFrame = new();
    private readonly List<Component> _componentsToRemoveAtEndOfFrame = new();
    private readonly List<(SceneObject Target, double Due)> _timedRemovals = new();
    private readonly TreeSnapshot _snapshot = new();
    private bool _behavioursDirty;

    /// <summary>Every live component of type <typeparamref name="T"/> in the running scenes, in the order they went live.</summary>
    public ComponentList<T> All<T>() where T : class => _registry.All<T>();

    /// <summary>The first live, active component of type <typeparamref name="T"/>, or null.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var c in _registry.All<T>())
            if (((Component)(object)c).Object.ActiveInHierarchy) return c;
        return null;
    }

    /// <summary>Adds a new root object to the active scene and brings it to life.</summary>
    public SceneObject Spawn(SceneObject root)
    {
        Scenes.Active.Add(root);
        GoLive(root);
        return root;
    }

    /// <summary>Copies a template (or a live object) into the active scene as "name(Clone)" at a pose.</summary>
    public SceneObject Copy(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCopier.Copy(template);
        copy.Name = template.Name + "(Clone)";
        // The copy is in no scene yet, so its own writes could not be dropped: a bad pose keeps the template's.
        if (NonFiniteGuard.IsFinite(position)) copy.Transform.Position = position;
        else NonFinite.RefuseWrite(copy, "position", position);
        if (NonFiniteGuard.IsUsable(rotation)) copy.Transform.Rotation = rotation;
        else NonFinite.RefuseWrite(copy, "rotation", rotation);
        if (parent is null) return Spawn(copy);
        // Goes live through the parent when the parent is live.
        copy.Transform.SetParent(parent, keepWorldPose: true);
        return copy;
    }

    /// <summary>Copies a template at its own pose.</summary>
    public SceneObject Copy(SceneObject template) => Copy(template, template.Transform.Position, template.Transform.Rotation);

    /// <summary>Removes an object and its children at the end of this frame.</summary>
    public void Remove(SceneObject target)
    {
        if (!_removeAtEndOfFrame.Contains(target)) _removeAtEndOfFrame.Add(target);
    }

    /// <summary>Removes an object and its children after <paramref name="delay"/> game seconds.</summary>
    public void Remove(SceneObject target, float delay)
    {
        if (float.IsNaN(delay)) throw new ArgumentOutOfRangeException(nameof(delay), delay, $"The removal of \"{target.Name}\" needs a delay in seconds.");
        _timedRemovals.Add((target, Time.Now + Math.Max(0, delay)));
    }

    /// <summary>Removes a component at the end of this frame.</summary>
    public void Remove(Component target)
    {
        if (!_componentsToRemoveAtEndOfFrame.Contains(target)) _componentsToRemoveAtEndOfFrame.Add(target);
    }

    /// <summary>Removes an object and its children at once: hooks end now and the object is no longer alive.</summary>
    public void RemoveNow(SceneObject target)
    {
        if (!target.IsAlive) return;
        var objects = target.SelfAndDescendants().ToList();
        // Dead before any hook runs, so a hook that removes the object again does nothing.
        foreach (var o in objects) o.IsAlive = false;
        foreach (var o in objects) Sequences.StopAllOn(o);
        for (var i = objects.Count - 1; i >= 0; i--)
            foreach (var c in objects[i].Components.ToArray()) Retire(c);
        if (target.Transform.Parent is { } parent) parent.DetachChild(target.Transform);
        Scenes.Active.RemoveRoot(target);
        _runWide.Remove(target);
    }

    /// <summary>Removes a component at once.</summary>
    public void RemoveNow(Component target)
    {
        if (!target.IsAlive) return;
        Retire(target);
        target.Object.RemoveComponentEntry(target);
    }

    internal void ComponentAdded(Component component)
    {
        if (!component.Object.IsAlive) return;
        Attach(component);
        Refresh(component);
    }

    internal void ComponentEnabledChanged(Component component) => Refresh(component);

    void IRuntime.ComponentAdded(Component component) => ComponentAdded(component);

    void IRuntime.ComponentEnabledChanged(Component component) => ComponentEnabledChanged(component);

    void IRuntime.ActivationChanged(SceneObject target) => ActivationChanged(target);

    void IRuntime.ParentChanged(SceneObject target) => ParentChanged(target);

    internal void ActivationChanged(SceneObject target)
    {
        if (!target.IsAlive) return;
        // Snapshots, since hooks may change the tree; shared ones, since pooled objects do this every frame.
        var first = _snapshot.TakeTree(target);
        var end = _snapshot.Objects.Count;
        for (var i = first; i < end; i++)
        {
            var o = _snapshot.Objects[i];
            if (!o.ActiveInHierarchy) Sequences.StopAllOn(o);
            var from = _snapshot.TakeComponents(o);
            var to = _snapshot.Components.Count;
            for (var j = from; j < to; j++) Refresh(_snapshot.Components[j]);
            _snapshot.ReleaseComponents(from);
        }
        _snapshot.ReleaseTree(first);
    }

    internal void ParentChanged(SceneObject target)
    {
        var parent = target.Transform.Parent;
        if (target.Runtime is null)
        {
            if (parent?.Object.Runtime == this) GoLive(target);
            return;
        }
        if (target.Runtime != this || !target.IsAlive) return;
        // Keep the root lists true: a root that got a parent is no root any more, a child that lost its parent is one,
        // and the object belongs to the run-wide objects exactly when its new root does.
        if (parent is null)
        {
            if (target.IsRunWide) AdoptRunWide(target);
            else Scenes.Active.Add(target);
        }
        else
        {
            Scenes.Active.RemoveRoot(target);
            _runWide.Remove(target);
            foreach (var o in target.SelfAndDescendants()) o.IsRunWide = parent.Object.IsRunWide;
        }
        ActivationChanged(target);
    }

    private void ApplyDueRemovals()
    {
        for (var i = _timedRemovals.Count - 1; i >= 0; i--)
        {
            if (_timedRemovals[i].Due > Time.Now + 1e-6) continue;
            var target = _timedRemovals[i].Target;
            _timedRemovals.RemoveAt(i);
            Remove(target);
        }
        for (var i = 0; i < _componentsToRemoveAtEndOfFrame.Count; i++) RemoveNow(_componentsToRemoveAtEndOfFrame[i]);
        _componentsToRemoveAtEndOfFrame.Clear();
        for (var i = 0; i < _removeAtEndOfFrame.Count; i++) RemoveNow(_removeAtEndOfFrame[i]);
        _removeAtEndOfFrame.Clear();
    }

    /// <summary>Drops removed behaviours and components from the frame's lists, once the frame is over.</summary>
    private void ForgetRemoved()
    {
        if (_behavioursDirty)
        {
            _behaviours.RemoveAll(static b => !b.IsAlive);
            _behavioursDirty = false;
        }
        _registry.Compact();
    }

    private void GoLive(SceneObject root)
    {
        var objects = root.SelfAndDescendants().ToList();
        foreach (var o in objects)
        {
            o.Runtime = this;
            if (root.Transform.Parent?.Object.IsRunWide == true) o.IsRunWide = true;
        }
        foreach (var o in objects)
            foreach (var c in o.Components.ToArray())
                Attach(c);
        foreach (var o in objects)
            foreach (var c in o.Components.ToArray())
                Refresh(c);
        if (root.IsRunWide && root.Transform.Parent is null) AdoptRunWide(root);
    }

    private void Attach(Component c)
    {
        if (c.Stage != LifeStage.Unattached) return;
        c.Stage = LifeStage.Attached;
        if (c is Behaviour b) _behaviours.Add(b);
        _registry.Add(c);
        c.OnAttached();
    }

    /// <summary>Brings a component's hooks in line with its state: creation on first activation, then only real changes.</summary>
    private void Refresh(Component c)
    {
        if (!c.IsAlive) return;
        if (c is Behaviour { Stage: LifeStage.Attached } b)
        {
            if (!b.Object.ActiveInHierarchy) return;
            b.Stage = LifeStage.Created;
            b.CreatedInFrame = Time.FrameNumber;
            b.OnCreate();
            if (!b.IsAlive) return;
        }
        var active = c.IsActiveAndEnabled;
        if (active == c.ActiveDelivered) return;
        c.ActiveDelivered = active;
        if (active)
        {
            c.OnActiveChanged(true);
            (c as Behaviour)?.OnEnable();
        }
        else
        {
            (c as Behaviour)?.OnDisable();
            c.OnActiveChanged(false);
        }
    }

    private void Retire(Component c)
    {
        var was = c.Stage;
        if (was == LifeStage.Removed) return;
        // Removed first, so that a hook removing it again does nothing; the hooks still run once.
        c.Stage = LifeStage.Removed;
        if (c.ActiveDelivered)
        {
            c.ActiveDelivered = false;
            (c as Behaviour)?.OnDisable();
            c.OnActiveChanged(false);
        }
        if (c is Behaviour b)
        {
            if (was >= LifeStage.Created) b.OnRemoved();
            _behavioursDirty = true;
        }
        if (was == LifeStage.Unattached) return;
        c.OnDetached();
        _registry.MarkRemoved();
    }
}
