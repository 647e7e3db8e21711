using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Animation.Ik;
using Farshot.Engine.Core;
using Farshot.Engine.Services;

namespace Farshot.Engine.Animation.StateMachine;

/// <summary>
/// The animation state machine of a humanoid rig on the same object. Each state plays a clip; transitions go on
/// triggers, bools or the end of a clip, and crossfade from whatever the rig shows. While disabled it leaves the rig
/// alone, so physics can take over the parts; when enabled again it fades back in from that pose.
/// </summary>
public sealed class AnimationController : Component
{
    private const float DefaultCrossfade = 0.2f;

    private List<ControllerState> _states = new();
    private Dictionary<string, ControllerState> _statesByName = new(StringComparer.Ordinal);
    private List<StateTransition> _transitions = new();
    private HashSet<string> _triggers = new(StringComparer.Ordinal);
    private Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private HumanoidPose _pose = new();
    private ControllerState? _current;
    private float _stateTime;
    private float _fadeElapsed;
    private bool _fading;
    private bool _fadeInOnResume;
    private HumanoidRig? _rig;
    private bool _warnedNoRig;
    private LookAtGoal _lookAt;
    private HandGoal _leftHand;
    private HandGoal _rightHand;
    private float _crossfadeDuration = DefaultCrossfade;

    /// <summary>The state playing now (the first state added until the controller has run); empty when there are no states.</summary>
    public string CurrentState => (_current ?? (_states.Count > 0 ? _states[0] : null))?.Name ?? string.Empty;

    /// <summary>Clip seconds played since the current state was entered (state speed and game time scale included).</summary>
    public float StateTime => _stateTime;

    /// <summary>Game seconds a change of state takes to blend over.</summary>
    public float CrossfadeDuration
    {
        get => _crossfadeDuration;
        set => _crossfadeDuration = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A crossfade lasts 0 or more seconds.");
    }

    /// <summary>When true, each frame after posing the object's behaviours get their inverse-kinematics hook and the look-at and hand goals are solved.</summary>
    public bool InverseKinematicsPass { get; set; }

    /// <summary>Adds a state playing <paramref name="clip"/> at <paramref name="speed"/> times its pace; the first state added is where the controller starts.</summary>
    public void AddState(string name, AnimationClip clip, float speed = 1f)
    {
        RequireName(name, "A state");
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(speed) || speed < 0)
            throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State \"{name}\" needs a finite speed of 0 or more.");
        if (_statesByName.ContainsKey(name)) throw new ArgumentException($"The controller on \"{Object?.Name}\" already has a state \"{name}\".", nameof(name));
        var state = new ControllerState(name, clip, speed);
        _states.Add(state);
        _statesByName.Add(name, state);
    }

    /// <summary>Goes from <paramref name="from"/> (any state when null) to <paramref name="to"/> when the trigger is set, using the trigger up.
    /// From any state it may re-enter the current state, restarting it.</summary>
    public void AddTransition(string? from, string to, string trigger)
    {
        RequireName(trigger, "A trigger");
        _transitions.Add(new StateTransition(FromState(from), State(to), TransitionKind.Trigger, trigger, true));
    }

    /// <summary>Goes from <paramref name="from"/> (any state when null) to <paramref name="to"/> while the bool has <paramref name="value"/>; never into the state already playing.</summary>
    public void AddBoolTransition(string? from, string to, string boolName, bool value)
    {
        RequireName(boolName, "A bool");
        _transitions.Add(new StateTransition(FromState(from), State(to), TransitionKind.Bool, boolName, value));
    }

    /// <summary>Goes from <paramref name="from"/> to <paramref name="to"/> when the clip of <paramref name="from"/> ends; it must not loop.</summary>
    public void AddExitTransition(string from, string to)
    {
        var source = State(from);
        if (source.Clip.Loops)
            throw new ArgumentException($"State \"{from}\" plays the looping clip \"{source.Clip.Name}\", which never ends; an exit transition needs a clip that ends.", nameof(from));
        _transitions.Add(new StateTransition(source, State(to), TransitionKind.Exit, string.Empty, true));
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        RequireName(name, "A trigger");
        _triggers.Add(name);
    }

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name)
    {
        RequireName(name, "A trigger");
        _triggers.Remove(name);
    }

    /// <summary>True while the trigger is set and unused.</summary>
    public bool HasTrigger(string name) => _triggers.Contains(name);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        RequireName(name, "A bool");
        _bools[name] = value;
    }

    /// <summary>A bool parameter; false when it was never set.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    /// <summary>Runs <paramref name="hook"/> each time <paramref name="state"/> is entered.</summary>
    public void AddStateHook(string state, StateHook hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        State(state).Hooks.Add(hook);
    }

    /// <summary>Calls <paramref name="operation"/> once each time the clip of <paramref name="state"/> passes <paramref name="time"/> (clip seconds; 0 means on entry).</summary>
    public void AddEvent(string state, float time, Action operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        var target = State(state);
        if (!float.IsFinite(time) || time < 0 || time > target.Clip.Length)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"An event of state \"{state}\" must lie within its clip \"{target.Clip.Name}\" (0 to {target.Clip.Length} s).");
        target.Events.Add(new ClipEvent(time, operation));
    }

    /// <summary>How much to look at the look-at position this frame: overall, by the torso, by the head, by the eyes (the rig has none) and the clamp (0 free, 1 no turn).</summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        _lookAt.Weight = Unit(weight, nameof(weight));
        _lookAt.BodyWeight = Unit(bodyWeight, nameof(bodyWeight));
        _lookAt.HeadWeight = Unit(headWeight, nameof(headWeight));
        _lookAt.EyesWeight = Unit(eyesWeight, nameof(eyesWeight));
        _lookAt.ClampWeight = Unit(clampWeight, nameof(clampWeight));
    }

    /// <summary>The world point to look at this frame.</summary>
    public void SetLookAtPosition(Vector3 worldPosition)
    {
        RequireFinite(worldPosition, nameof(worldPosition));
        _lookAt.Position = worldPosition;
        _lookAt.HasPosition = true;
    }

    /// <summary>Where a hand should reach this frame (world position and rotation) and how strongly, 0 to 1.</summary>
    public void SetHandGoal(AvatarHand hand, Vector3 position, Quaternion rotation, float positionWeight, float rotationWeight)
    {
        RequireFinite(position, nameof(position));
        if (!float.IsFinite(rotation.X) || !float.IsFinite(rotation.Y) || !float.IsFinite(rotation.Z) || !float.IsFinite(rotation.W) || rotation.LengthSquared() < 1e-12f)
            throw new ArgumentOutOfRangeException(nameof(rotation), rotation, "A hand goal rotation must be a finite, non-zero quaternion.");
        var goal = new HandGoal
        {
            Position = position,
            Rotation = rotation,
            PositionWeight = Unit(positionWeight, nameof(positionWeight)),
            RotationWeight = Unit(rotationWeight, nameof(rotationWeight)),
        };
        switch (hand)
        {
            case AvatarHand.Left: _leftHand = goal; break;
            case AvatarHand.Right: _rightHand = goal; break;
            default: throw new ArgumentOutOfRangeException(nameof(hand), hand, "Not a hand.");
        }
    }

    internal void Advance(float gameDelta)
    {
        try
        {
            if (!IsActiveAndEnabled || !TryRig(out var rig) || _states.Count == 0) return;
            if (_current is null) Enter(_states[0], rig, fade: false);
            else TakeTransition(rig);
            if (_fadeInOnResume)
            {
                _fadeInOnResume = false;
                StartFade(rig);
            }

            var previous = _stateTime;
            _stateTime += gameDelta * _current!.Speed;
            FireEvents(_current, previous, _stateTime);
            if (!IsActiveAndEnabled) return;

            var weight = 1f;
            if (_fading)
            {
                _fadeElapsed += gameDelta;
                weight = _crossfadeDuration > 0 ? Math.Clamp(_fadeElapsed / _crossfadeDuration, 0f, 1f) : 1f;
                if (weight >= 1f) _fading = false;
            }
            _current.Clip.Sample(_stateTime, _pose);
            rig.ApplyPose(_pose, weight);

            if (!InverseKinematicsPass) return;
            HookDelivery.Deliver(Object, ObjectHook.InverseKinematics);
            if (!IsActiveAndEnabled) return;
            HumanoidIk.LookAt(rig, _lookAt);
            if (_leftHand.PositionWeight > 0f || _leftHand.RotationWeight > 0f) HumanoidIk.Reach(rig, right: false, _leftHand);
            if (_rightHand.PositionWeight > 0f || _rightHand.RotationWeight > 0f) HumanoidIk.Reach(rig, right: true, _rightHand);
        }
        finally
        {
            _lookAt = default;
            _leftHand = default;
            _rightHand = default;
        }
    }

    /// <inheritdoc />
    protected internal override void OnAttached() => _rig = null;

    /// <inheritdoc />
    protected internal override void OnActiveChanged(bool active)
    {
        if (active && _current is not null) _fadeInOnResume = true;
    }

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        var source = (AnimationController)original;
        var mapping = new CopyMapping(source.Transform, Transform);
        var states = new Dictionary<ControllerState, ControllerState>();
        _states = new List<ControllerState>();
        _statesByName = new Dictionary<string, ControllerState>(StringComparer.Ordinal);
        foreach (var s in source._states)
        {
            var copy = s.CopyFor(mapping);
            states.Add(s, copy);
            _states.Add(copy);
            _statesByName.Add(copy.Name, copy);
        }
        _transitions = new List<StateTransition>();
        foreach (var t in source._transitions)
            _transitions.Add(t with { From = t.From is null ? null : states[t.From], To = states[t.To] });
        _triggers = new HashSet<string>(source._triggers, StringComparer.Ordinal);
        _bools = new Dictionary<string, bool>(source._bools, StringComparer.Ordinal);
        _pose = new HumanoidPose();
        _current = null;
        _stateTime = 0;
        _fading = false;
        _fadeInOnResume = false;
        _rig = null;
        _warnedNoRig = false;
    }

    private bool TryRig(out HumanoidRig rig)
    {
        _rig ??= GetComponent<HumanoidRig>();
        if (_rig is { HasRestPose: true })
        {
            rig = _rig;
            return true;
        }
        if (!_warnedNoRig)
        {
            _warnedNoRig = true;
            Runtime.Log.Warning($"The animation controller on \"{Object.Name}\" has no live HumanoidRig on its object, so it poses nothing.");
        }
        rig = null!;
        return false;
    }

    private void TakeTransition(HumanoidRig rig)
    {
        var count = _transitions.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _transitions[i];
            if (t.From is not null && t.From != _current) continue;
            switch (t.Kind)
            {
                case TransitionKind.Trigger:
                    if (!_triggers.Remove(t.Parameter)) continue;
                    break;
                case TransitionKind.Bool:
                    if (t.To == _current || GetBool(t.Parameter) != t.Value) continue;
                    break;
                case TransitionKind.Exit:
                    if (_stateTime < _current!.Clip.Length) continue;
                    break;
            }
            Enter(t.To, rig, fade: true);
            return;
        }
    }

    private void Enter(ControllerState state, HumanoidRig rig, bool fade)
    {
        if (fade) StartFade(rig);
        _current = state;
        _stateTime = 0f;
        FireEvents(state, ClipTime.BeforeStart, 0f);
        var hooks = state.Hooks;
        for (var i = 0; i < hooks.Count; i++) hooks[i].OnStateEnter(this);
    }

    private void StartFade(HumanoidRig rig)
    {
        rig.CaptureBlendSource();
        _fading = true;
        _fadeElapsed = 0f;
    }

    private void FireEvents(ControllerState state, float from, float to)
    {
        var events = state.Events;
        var period = state.Clip.Loops ? state.Clip.Length : 0f;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var passes = ClipTime.Passes(from, to, e.Time, period);
            for (var k = 0; k < passes; k++)
            {
                e.Operation();
                if (_current != state || !IsActiveAndEnabled) return;
            }
        }
    }

    private ControllerState State(string name)
    {
        RequireName(name, "A state");
        return _statesByName.TryGetValue(name, out var state)
            ? state
            : throw new ArgumentException($"The controller on \"{Object?.Name}\" has no state \"{name}\"; add states before their transitions, hooks and events.", nameof(name));
    }

    private ControllerState? FromState(string? name) => name is null ? null : State(name);

    private static void RequireName(string name, string what)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException($"{what} needs a name.", nameof(name));
    }

    private static float Unit(float value, string name) =>
        float.IsFinite(value) && value is >= 0f and <= 1f ? value : throw new ArgumentOutOfRangeException(name, value, "A weight is 0 to 1.");

    private static void RequireFinite(Vector3 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentOutOfRangeException(name, value, "The position must be finite.");
    }
}
