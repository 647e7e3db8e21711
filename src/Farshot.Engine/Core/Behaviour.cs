
namespace Farshot.Engine.Core;

/// <summary>A component with hooks that the runtime calls at fixed moments of each frame.</summary>
public abstract class Behaviour : Component
{
    internal long CreatedInFrame;

    /// <summary>Makes the behaviour and notes whether its class takes trigger reports at all.</summary>
    protected Behaviour() => TakesTriggers = TriggerHooks.Taken(GetType());

    /// <summary>Whether this behaviour's class overrides a trigger hook; physics finds no trigger pair that no behaviour would hear.</summary>
    internal bool TakesTriggers { get; }

    /// <summary>Once, when the object first becomes live in a scene.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Each time the behaviour becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Each time the behaviour stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Once, in the first frame the behaviour is active and enabled, before its first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnLevelStart() { }

    /// <summary>Every frame while active and enabled.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Every frame after all animation has been applied.</summary>
    protected internal virtual void AfterAnimation() { }

    /// <summary>During the inverse-kinematics pass of the animation controller on the same object.</summary>
    protected internal virtual void OnInverseKinematics() { }

    /// <summary>Before every fixed physics step.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Another collider started overlapping a trigger on this object (or this object's trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Another collider keeps overlapping a trigger of this object.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>Another collider stopped overlapping a trigger of this object.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid collision began with another object.</summary>
    protected internal virtual void OnCollision(Collision collision) { }

    /// <summary>Once, when the behaviour or its object is removed.</summary>
    protected internal virtual void OnRemoved() { }

    /// <summary>Calls the named operation of this behaviour after <paramref name="delay"/> seconds of game time.</summary>
    public void CallLater(string operation, float delay) => Runtime.DelayedCalls.Schedule(this, operation, delay);

    /// <summary>Cancels every pending delayed call of the named operation on this behaviour.</summary>
    public void CancelCall(string operation) => Runtime.DelayedCalls.Cancel(this, operation);

    /// <summary>True while a delayed call of the named operation is pending.</summary>
    public bool IsCallPending(string operation) => Runtime.DelayedCalls.IsPending(this, operation);

    /// <summary>
    /// Runs a sequence owned by this behaviour: the first step runs at once; each yielded number is a wait in
    /// game seconds (zero means the next frame). The sequence ends with its owner.
    /// </summary>
    public Sequence StartSequence(IEnumerator<float> routine) => Runtime.Sequences.Start(this, routine);

    /// <summary>Ends every sequence this behaviour owns.</summary>
    public void StopAllSequences() => Runtime.Sequences.StopAll(this);
}
