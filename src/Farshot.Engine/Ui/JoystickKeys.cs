using Farshot.Engine.Core;
using Farshot.Engine.Input;

namespace Farshot.Engine.Ui;

/// <summary>
/// Steps a joystick on its object with the arrow and WASD keys. Only key presses are reported, not held keys, so
/// each press leans the joystick one step: a second press the other way returns it to the centre.
/// </summary>
public sealed class JoystickKeys : Behaviour
{
    private Joystick? _joystick;

    /// <inheritdoc />
    protected internal override void OnLevelStart() => _joystick = GetComponent<Joystick>();

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        if (_joystick is null) return;
        var input = Runtime.Input;
        var x = Pressed(input, Key.D, Key.Right) - Pressed(input, Key.A, Key.Left);
        var y = Pressed(input, Key.W, Key.Up) - Pressed(input, Key.S, Key.Down);
        if (x != 0 || y != 0) _joystick.Nudge(x, y);
    }

    private static int Pressed(InputState input, Key letter, Key arrow) => input.KeyWentDown(letter) || input.KeyWentDown(arrow) ? 1 : 0;
}
