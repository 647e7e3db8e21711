namespace Farshot.Engine.Animation.StateMachine;

/// <summary>A hand of a humanoid, for hand goals.</summary>
public enum AvatarHand
{
    /// <summary>The character's left hand.</summary>
    Left,

    /// <summary>The character's right hand.</summary>
    Right,
}
