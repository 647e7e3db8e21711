using Farshot.Engine.Animation.StateMachine;

namespace Farshot.Engine.Tests.Animation;

/// <summary>Counts state entries and remembers the clip time seen on entry.</summary>
internal sealed class CountingHook : StateHook
{
    public int Entries { get; private set; }

    public float StateTimeOnEntry { get; private set; } = float.NaN;

    public override void OnStateEnter(AnimationController controller)
    {
        Entries++;
        StateTimeOnEntry = controller.StateTime;
    }
}
