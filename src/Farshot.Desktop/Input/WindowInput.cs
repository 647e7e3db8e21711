using Farshot.Desktop.Drawing;
using Farshot.Engine.Input;
using Raylib_cs;

namespace Farshot.Desktop.Input;

/// <summary>
/// Input from the window: the mouse as the primary pointer (and as finger 0 while the left button is held), real
/// touch points when the platform reports any, the keys (pressed, and the arrows and WASD held), the first gamepad,
/// and the window's close button. With a script, the script
/// drives pointer and keys; the window still gives its close button and the run's own keys (pause, mute, full
/// screen), so a replay can be watched, paused and muted.
/// </summary>
internal sealed class WindowInput : IInputSource
{
    private const int Pad = 0;
    private static readonly KeyboardKey[] Steering =
        [KeyboardKey.W, KeyboardKey.A, KeyboardKey.S, KeyboardKey.D, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right];

    private readonly GameWindow _window;
    private readonly IInputSource? _script;

    /// <summary>Reads <paramref name="window"/>; <paramref name="script"/>, when given, replaces mouse, touch and keys.</summary>
    public WindowInput(GameWindow window, IInputSource? script)
    {
        _window = window;
        _script = script;
    }

    /// <inheritdoc />
    public void Poll(InputSample sample, float realDelta)
    {
        var keys = _window.TakeKeysPressed();
        if (_script is not null)
        {
            _script.Poll(sample, realDelta);
            foreach (var key in keys)
            {
                var own = KeyMap.ToGame(key);
                if (own is Key.P or Key.M or Key.Escape or Key.F11) sample.KeysPressed.Add(own);
            }
        }
        else
        {
            PollDevices(sample, keys);
        }
        sample.QuitRequested = _window.CloseRequested;
    }

    private void PollDevices(InputSample sample, List<KeyboardKey> keys)
    {
        var letterbox = _window.Letterbox;
        var touches = Raylib.GetTouchPointCount();
        for (var i = 0; i < touches; i++)
            sample.Touches.Add(new RawTouch(Raylib.GetTouchPointId(i), letterbox.ToLogical(Raylib.GetTouchPosition(i))));

        sample.PointerPosition = letterbox.ToLogical(Raylib.GetMousePosition());
        sample.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Some platforms report the held mouse as a touch as well; it must not count twice.
        if (sample.PointerHeld && touches == 0) sample.Touches.Add(new RawTouch(0, sample.PointerPosition));

        foreach (var key in keys)
        {
            var mapped = KeyMap.ToGame(key);
            if (mapped != Key.None) sample.KeysPressed.Add(mapped);
        }
        foreach (var key in Steering)
            if (Raylib.IsKeyDown(key)) sample.KeysHeld.Add(KeyMap.ToGame(key));
        if (Raylib.IsGamepadAvailable(Pad)) sample.Pad = ReadPad();
        // Characters come from their own queue, so shift and the keyboard layout are the device's.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (!char.IsControl((char)c) && c <= char.MaxValue) sample.Typed.Add((char)c);
    }

    // The window library's y axes point down and its triggers run from -1 (free) to 1 (pulled).
    private static GamepadState ReadPad() => new()
    {
        LeftStick = new(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)),
        RightStick = new(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY)),
        DPad = new(Button(GamepadButton.LeftFaceRight) - Button(GamepadButton.LeftFaceLeft), Button(GamepadButton.LeftFaceUp) - Button(GamepadButton.LeftFaceDown)),
        LeftTrigger = (Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) + 1) / 2,
        RightTrigger = (Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) + 1) / 2,
        A = Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown),
        B = Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceRight),
        Start = Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleRight),
    };

    private static int Button(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button) ? 1 : 0;
}
