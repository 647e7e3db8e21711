namespace Farshot.Engine.Animation.StateMachine;

/// <summary>Code run when an animation controller enters a state; attach with <see cref="AnimationController.AddStateHook"/>.</summary>
public abstract class StateHook
{
    /// <summary>Called once each time the state is entered, after its clip time has been reset.</summary>
    public virtual void OnStateEnter(AnimationController controller) { }
}
