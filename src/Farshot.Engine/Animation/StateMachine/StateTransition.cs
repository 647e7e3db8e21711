namespace Farshot.Engine.Animation.StateMachine;

/// <summary>A way out of a state (or out of any state when <see cref="From"/> is null).</summary>
internal sealed record StateTransition(ControllerState? From, ControllerState To, TransitionKind Kind, string Parameter, bool Value);
