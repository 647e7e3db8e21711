using System.Numerics;
using Farshot.Engine.Animation;
using Farshot.Engine.Audio;
using Farshot.Engine.Input;
using Farshot.Engine.Navigation;
using Farshot.Engine.Physics;
using Farshot.Engine.Services;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Core;

/// <summary>
/// Runs the game: holds the live objects of the active scene and the run-wide ones, and advances one frame at a
/// time in a fixed order (input, physics, behaviours, delayed calls and sequences, tweens, animation, end of frame).
/// </summary>
public sealed class Runtime
{
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<SceneObject> _runWide = new();
    private readonly List<SceneObject> _removeAtEndOfFrame = new();
    private readonly List<Component> _componentsToRemoveAtEndOfFrame = new();
    private readonly List<(SceneObject Target, double Due)> _timedRemovals = new();
    private readonly ComponentRegistry _registry = new();
    private readonly TreeSnapshot _snapshot = new();
    private double _physicsBacklog;
    private bool _behavioursDirty;

    /// <summary>Makes a runtime over a build list; call <see cref="Start"/> to load the first scene.</summary>
    public Runtime(IReadOnlyList<SceneDefinition> buildList, RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Log = options.Log;
        Time = new GameTime();
        Random = new GameRandom(options.Seed);
        Settings = new IntSettings(options.SettingsPath, Log);
        Scenes = new SceneList(buildList);
        DelayedCalls = new DelayedCalls(Time);
        Sequences = new SequenceRunner(Time);
        Input = new InputState(options.Input);
        Audio = new AudioSystem(this, options.Sound);
        Browser = new Browser(options.UrlOpener, Log);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Animation = new AnimationSystem(this);
        Ui = new UiEventSystem(this);
    }

    /// <summary>The clock.</summary>
    public GameTime Time { get; }

    /// <summary>Random draws.</summary>
    public GameRandom Random { get; }

    /// <summary>The diagnostic log.</summary>
    public Log Log { get; }

    /// <summary>Persistent integer settings.</summary>
    public IntSettings Settings { get; }

    /// <summary>The build list and the active scene.</summary>
    public SceneList Scenes { get; }

    /// <summary>Operations called by name after a delay.</summary>
    public DelayedCalls DelayedCalls { get; }

    /// <summary>Running multi-step sequences.</summary>
    public SequenceRunner Sequences { get; }

    /// <summary>This frame's pointer, touch and key input.</summary>
    public InputState Input { get; }

    /// <summary>Sound playback.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Opens web pages in the system browser.</summary>
    public Browser Browser { get; }

    /// <summary>Rigid bodies, colliders and queries.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Running tweens.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>The walkable grid and the agents that walk it.</summary>
    public NavigationSystem Navigation { get; } = new();

    /// <summary>Animation controllers and simple animations.</summary>
    public AnimationSystem Animation { get; }

    /// <summary>The UI event system: pointer events and the selected control.</summary>
    public UiEventSystem Ui { get; }

    /// <summary>Objects kept across scene loads.</summary>
    public IReadOnlyList<SceneObject> RunWideObjects => _runWide;

    /// <summary>Builds the scene at <paramref name="buildIndex"/> now (the first scene of a run).</summary>
    public void Start(int buildIndex = 0) => LoadNow(buildIndex);

    /// <summary>Advances one frame of <paramref name="realDeltaSeconds"/> real seconds.</summary>
    public void Frame(float realDeltaSeconds)
    {
        if (!float.IsFinite(realDeltaSeconds) || realDeltaSeconds < 0)
            throw new ArgumentOutOfRangeException(nameof(realDeltaSeconds), realDeltaSeconds, "A frame lasts 0 or more seconds.");
        Time.BeginFrame(realDeltaSeconds);

        Input.Sample(realDeltaSeconds);
        Audio.Advance(realDeltaSeconds);
        Ui.Dispatch();

        RunPhysics();
        RunBehaviourFrame();
        Navigation.Advance(this);

        DelayedCalls.RunDue();
        Sequences.RunDue();
        Tweens.Advance(Time.DeltaTime);

        Animation.Advance(Time.DeltaTime);
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.LevelStarted && b.IsActiveAndEnabled) b.AfterAnimation();
        }

        EndFrame();
        Time.EndFrame();
    }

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
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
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

    /// <summary>Ends the run: every object, run-wide ones included, is removed at once with its hooks.</summary>
    public void Shutdown()
    {
        foreach (var root in Scenes.Active.Roots.ToArray()) RemoveNow(root);
        foreach (var root in _runWide.ToArray()) RemoveNow(root);
    }

    /// <summary>Keeps an object's root, with all its children, across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject target)
    {
        var root = target;
        while (root.Transform.Parent is { } p) root = p.Object;
        if (root.IsRunWide) return;
        foreach (var o in root.SelfAndDescendants()) o.IsRunWide = true;
        // An object of a scene still being built moves over when it goes live.
        if (root.Runtime == this) AdoptRunWide(root);
    }

    internal void ComponentAdded(Component component)
    {
        if (!component.Object.IsAlive) return;
        Attach(component);
        Refresh(component);
    }

    internal void ComponentEnabledChanged(Component component) => Refresh(component);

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

    internal void SendTriggerEnter(SceneObject receiver, Collider other)
    {
        // Indexed, as every contact report is: physics sends these for each overlapping pair at every step.
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b) b.OnTriggerEnter(other);
    }

    internal void SendTriggerStay(SceneObject receiver, Collider other)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b) b.OnTriggerStay(other);
    }

    internal void SendTriggerExit(SceneObject receiver, Collider other)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b) b.OnTriggerExit(other);
    }

    internal void SendCollision(SceneObject receiver, Collision collision)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b) b.OnCollision(collision);
    }

    internal void SendInverseKinematics(SceneObject receiver)
    {
        // Indexed: this runs every frame for every animated character, and an interface foreach would allocate.
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true, LevelStarted: true } b) b.OnInverseKinematics();
    }

    private void RunPhysics()
    {
        _physicsBacklog += Time.DeltaTime;
        var steps = 0;
        while (_physicsBacklog >= Time.FixedStep - 1e-7)
        {
            if (steps == Time.MaxStepsPerFrame) { _physicsBacklog = 0; break; }
            var step = Time.FixedStep;
            _physicsBacklog -= step;
            var count = _behaviours.Count;
            for (var i = 0; i < count; i++)
            {
                var b = _behaviours[i];
                if (b.LevelStarted && b.IsActiveAndEnabled) b.OnPhysicsStep();
            }
            Physics.Step(step);
            steps++;
        }
    }

    private void RunBehaviourFrame()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.LevelStarted && b.CreatedInFrame < Time.FrameNumber && b.IsActiveAndEnabled)
            {
                b.LevelStarted = true;
                b.OnLevelStart();
            }
        }
        count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.LevelStarted && b.IsActiveAndEnabled) b.OnFrame();
        }
    }

    private void EndFrame()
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

        if (Scenes.TakeRequest() is { } load) LoadNow(load);

        if (_behavioursDirty)
        {
            _behaviours.RemoveAll(static b => !b.IsAlive);
            _behavioursDirty = false;
        }
        _registry.Compact();
    }

    private void LoadNow(int buildIndex)
    {
        var definition = Scenes.Definition(buildIndex);
        foreach (var root in Scenes.Active.Roots.ToArray()) RemoveNow(root);
        _timedRemovals.RemoveAll(static r => !r.Target.IsRunWide);
        _physicsBacklog = 0;

        var scene = new Scene(definition.Name, buildIndex);
        Scenes.Active = scene;
        definition.Build(new SceneBuildContext(scene, this));
        SceneReferenceCheck.Verify(scene);
        foreach (var root in scene.Roots.ToArray()) GoLive(root);
        Log.Info($"Scene \"{scene.Name}\" (build index {buildIndex}) loaded.");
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

    private void AdoptRunWide(SceneObject root)
    {
        Scenes.Active.RemoveRoot(root);
        if (!_runWide.Contains(root)) _runWide.Add(root);
    }

    private void Attach(Component c)
    {
        if (c.Attached || !c.IsAlive) return;
        c.Attached = true;
        if (c is Behaviour b) _behaviours.Add(b);
        _registry.Add(c);
        c.OnAttached();
    }

    /// <summary>Brings a component's hooks in line with its state: creation on first activation, then only real changes.</summary>
    private void Refresh(Component c)
    {
        if (!c.IsAlive) return;
        if (c is Behaviour b && !b.Created)
        {
            if (!b.Object.ActiveInHierarchy) return;
            b.Created = true;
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
        if (!c.IsAlive) return;
        // Dead first, so that a hook removing it again does nothing; the hooks still run once.
        c.IsAlive = false;
        if (c.ActiveDelivered)
        {
            c.ActiveDelivered = false;
            (c as Behaviour)?.OnDisable();
            c.OnActiveChanged(false);
        }
        if (c is Behaviour b)
        {
            if (b.Created) b.OnRemoved();
            _behavioursDirty = true;
        }
        if (!c.Attached) return;
        c.OnDetached();
        _registry.MarkRemoved();
    }
}
