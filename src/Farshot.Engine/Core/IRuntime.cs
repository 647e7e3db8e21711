using System.Numerics;

namespace Farshot.Engine.Core;

/// <summary>
/// The running game as the object model sees it: the clock, the scenes, object life and the systems. Each system
/// adds its own member to this (<c>Runtime.Physics</c>, <c>Runtime.Tweens</c>, …) in its own namespace, so the
/// object model knows none of them.
/// </summary>
public interface IRuntime : IObjectLife
{
    /// <summary>The clock.</summary>
    GameTime Time { get; }

    /// <summary>What becomes of a non-finite pose or velocity written to one of this runtime's objects.</summary>
    NonFiniteGuard NonFinite { get; }

    /// <summary>Random draws.</summary>
    GameRandom Random { get; }

    /// <summary>The build list and the active scene.</summary>
    SceneList Scenes { get; }

    /// <summary>Operations called by name after a delay.</summary>
    DelayedCalls DelayedCalls { get; }

    /// <summary>Running multi-step sequences.</summary>
    SequenceRunner Sequences { get; }

    /// <summary>Objects kept across scene loads.</summary>
    IReadOnlyList<SceneObject> RunWideObjects { get; }

    /// <summary>The run's systems; each system's namespace makes its own a member of the runtime.</summary>
    SystemSet Systems { get; }

    /// <summary>Every live component of type <typeparamref name="T"/> in the running scenes, in the order they went live.</summary>
    ComponentList<T> All<T>() where T : class;

    /// <summary>The first live, active component of type <typeparamref name="T"/>, or null.</summary>
    T? FindFirst<T>() where T : class;

    /// <summary>Copies a template (or a live object) into the active scene as "name(Clone)" at a pose.</summary>
    SceneObject Copy(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null);

    /// <summary>Copies a template at its own pose.</summary>
    SceneObject Copy(SceneObject template);

    /// <summary>Removes an object and its children after <paramref name="delay"/> game seconds.</summary>
    void Remove(SceneObject target, float delay);

    /// <summary>Removes a component at the end of this frame.</summary>
    void Remove(Component target);

    /// <summary>Removes an object and its children at once: hooks end now and the object is no longer alive.</summary>
    void RemoveNow(SceneObject target);

    /// <summary>Removes a component at once.</summary>
    void RemoveNow(Component target);

    /// <summary>Keeps an object's root, with all its children, across scene loads.</summary>
    void KeepAcrossLoads(SceneObject target);

    /// <summary>A component was added to one of this runtime's objects.</summary>
    internal void ComponentAdded(Component component);

    /// <summary>A component of one of this runtime's objects was enabled or disabled.</summary>
    internal void ComponentEnabledChanged(Component component);

    /// <summary>An object of this runtime was shown or hidden.</summary>
    internal void ActivationChanged(SceneObject target);

    /// <summary>An object got a new parent (or lost its parent).</summary>
    internal void ParentChanged(SceneObject target);
}
