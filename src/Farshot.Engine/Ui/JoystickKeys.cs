using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Input;

namespace Farshot.Engine.Ui;

/// <summary>
/// Steers a joystick on its object with the arrow and WASD keys and the gamepad's left stick, for as long as they are
/// held. While they steer, they also hold a finger on the joystick (unless a real one is down), since what a joystick
/// moves moves only while the screen is held; letting go lifts it, as a finger would be lifted.
/// </summary>
public sealed class JoystickKeys : Behaviour
{
    // A stick pushed less than this reads as centred, so a pad at rest stands still.
    private const float StickDeadZone = 0.2f;
    private Joystick? _joystick;

    /// <inheritdoc />
    protected internal override void OnLevelStart() => _joystick = GetComponent<Joystick>();

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        if (_joystick is null) return;
        var input = Runtime.Input;
        var keys = new Vector2(Held(input, Key.D, Key.Right) - Held(input, Key.A, Key.Left), Held(input, Key.W, Key.Up) - Held(input, Key.S, Key.Down));
        var stick = input.Pad.LeftStick;
        var direction = keys + (stick.Length() < StickDeadZone ? Vector2.Zero : stick);
        _joystick.Steer(direction);
        if (direction != Vector2.Zero) input.HoldFinger(new Vector2(_joystick.Transform.Position.X, _joystick.Transform.Position.Y));
    }

    private static int Held(InputState input, Key letter, Key arrow) => input.KeyHeld(letter) || input.KeyHeld(arrow) ? 1 : 0;
}
