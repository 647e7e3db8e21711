namespace Farshot.Engine.Animation.StateMachine;

/// <summary>What makes a transition go.</summary>
internal enum TransitionKind
{
    Trigger,
    Bool,
    Exit,
}
