using Farshot.Engine.Animation.Humanoid;

namespace Farshot.Engine.Animation.StateMachine;

/// <summary>A state of an animation controller: a clip played at a speed, with its entry hooks and clip events.</summary>
internal sealed class ControllerState
{
    public ControllerState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Speed { get; }

    public List<StateHook> Hooks { get; } = new();

    public List<ClipEvent> Events { get; } = new();

    public ControllerState CopyFor(CopyMapping mapping)
    {
        var copy = new ControllerState(Name, Clip, Speed);
        copy.Hooks.AddRange(Hooks);
        foreach (var e in Events) copy.Events.Add(e with { Operation = mapping.Map(e.Operation) });
        return copy;
    }
}
