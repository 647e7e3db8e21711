
namespace Farshot.Engine.Core;

/// <summary>A piece of data or behaviour attached to a scene object.</summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>Where the component is in its life; going live twice cannot register it twice.</summary>
    internal LifeStage Stage;

    /// <summary>
    /// Whether the last news the component got was that it became active and enabled. Not a stage: it flips back
    /// and forth while the component is attached, created or started.
    /// </summary>
    internal bool ActiveDelivered;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => Object.Transform;

    /// <summary>The runtime of the owning object's scene; throws for templates that are in no scene.</summary>
    public IRuntime Runtime => Object.Runtime ?? throw new InvalidOperationException(
        $"{GetType().Name} on \"{Object.Name}\" is not part of a running scene.");

    /// <summary>False once the component or its object has been removed.</summary>
    public bool IsAlive => Stage != LifeStage.Removed;

    /// <summary>Whether the component takes part in play; what that means is up to the component.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Object is { Runtime: { } runtime }) runtime.ComponentEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && Object.ActiveInHierarchy;

    /// <summary>Gets the first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>Called on the copy right after a template copy; lets a component drop run-time state it must not share.</summary>
    protected internal virtual void OnCopied(Component original) { }

    /// <summary>Called when the component joins a running scene (its object became live).</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the component leaves the running scene (removed, or its scene unloaded).</summary>
    protected internal virtual void OnDetached() { }

    /// <summary>Called when the component becomes active and enabled, or stops being so.</summary>
    protected internal virtual void OnActiveChanged(bool active) { }

    /// <summary>A field-by-field copy that belongs to no object and has not been live yet.</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.Object = null!;
        copy.Stage = LifeStage.Unattached;
        copy.ActiveDelivered = false;
        return copy;
    }
}
