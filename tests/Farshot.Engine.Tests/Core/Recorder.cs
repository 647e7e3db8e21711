using Farshot.Engine.Core;
using Farshot.Engine.Physics;

namespace Farshot.Engine.Tests.Core;

/// <summary>Writes every hook it receives as "label.Hook" (label defaults to the object's name); <see cref="React"/> lets a test act inside a hook.</summary>
public class Recorder : Behaviour
{
    public HookLog Log { get; set; } = new();
    public string? Label { get; set; }
    public Action<Recorder, string>? React { get; set; }

    public void Ping() => Note(nameof(Ping));

    public int Answer() => 42;

    public void NeedsArgument(int value) => Note(nameof(NeedsArgument) + value);

    /// <summary>Private on purpose: subclasses schedule it by name too.</summary>
    private void Pong() => Note(nameof(Pong));

    public void Note(string what)
    {
        Log.Add($"{Label ?? Object.Name}.{what}");
        React?.Invoke(this, what);
    }

    protected internal override void OnCreate() => Note(nameof(OnCreate));
    protected internal override void OnEnable() => Note(nameof(OnEnable));
    protected internal override void OnDisable() => Note(nameof(OnDisable));
    protected internal override void OnLevelStart() => Note(nameof(OnLevelStart));
    protected internal override void OnFrame() => Note(nameof(OnFrame));
    protected internal override void AfterAnimation() => Note(nameof(AfterAnimation));
    protected internal override void OnPhysicsStep() => Note(nameof(OnPhysicsStep));
    protected internal override void OnRemoved() => Note(nameof(OnRemoved));
    protected internal override void OnTriggerEnter(Collider other) => Note(nameof(OnTriggerEnter));
}
