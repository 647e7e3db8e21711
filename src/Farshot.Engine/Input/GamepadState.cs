using System.Numerics;

namespace Farshot.Engine.Input;

/// <summary>
/// The first gamepad as a platform reports it for one frame. Sticks and the D-pad read −1..1 with up positive, as
/// the logical screen's y; triggers read 0 (free) to 1 (pulled).
/// </summary>
public readonly record struct GamepadState
{
    /// <summary>The left stick.</summary>
    public Vector2 LeftStick { get; init; }

    /// <summary>The right stick.</summary>
    public Vector2 RightStick { get; init; }

    /// <summary>The D-pad.</summary>
    public Vector2 DPad { get; init; }

    /// <summary>The left trigger.</summary>
    public float LeftTrigger { get; init; }

    /// <summary>The right trigger.</summary>
    public float RightTrigger { get; init; }

    /// <summary>The lower face button (A).</summary>
    public bool A { get; init; }

    /// <summary>The right face button (B).</summary>
    public bool B { get; init; }

    /// <summary>The Start button.</summary>
    public bool Start { get; init; }
}
