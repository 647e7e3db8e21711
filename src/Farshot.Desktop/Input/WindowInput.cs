using Farshot.Desktop.Drawing;
using Farshot.Engine.Input;
using Raylib_cs;

namespace Farshot.Desktop.Input;

/// <summary>
/// Input from the window: the mouse as the primary pointer (and as finger 0 while the left button is held), real
/// touch points when the platform reports any, the keys, and the window's close button. With a script, the script
/// drives pointer and keys; the window still gives its close button and the run's own keys (pause, mute, full
/// screen), so a replay can be watched, paused and muted.
/// </summary>
internal sealed class WindowInput : IInputSource
{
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
        // Characters come from their own queue, so shift and the keyboard layout are the device's.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (!char.IsControl((char)c) && c <= char.MaxValue) sample.Typed.Add((char)c);
    }
}
