using Farshot.Desktop.Drawing;
using Farshot.Engine.Input;
using Raylib_cs;

namespace Farshot.Desktop.Input;

/// <summary>
/// Input from the window: the mouse as the primary pointer (and as finger 0 while the left button is held), real
/// touch points when the platform reports any, the keys the desktop left for the game, and the window's close
/// button. With a script, the script drives pointer and keys and only the close button is taken from the window.
/// </summary>
internal sealed class WindowInput : IInputSource
{
    private readonly GameWindow _window;
    private readonly IInputSource? _script;
    private List<KeyboardKey> _keys = new();

    /// <summary>Reads <paramref name="window"/>; <paramref name="script"/>, when given, replaces mouse, touch and keys.</summary>
    public WindowInput(GameWindow window, IInputSource? script)
    {
        _window = window;
        _script = script;
    }

    /// <summary>Takes the keys pressed since the last frame; the desktop's own keys act on <paramref name="controls"/> and the rest wait for the game's next frame.</summary>
    public void TakeKeys(DesktopControls controls)
    {
        _keys = _window.TakeKeysPressed();
        controls.Take(_keys);
    }

    /// <inheritdoc />
    public void Poll(InputSample sample, float realDelta)
    {
        if (_script is not null) _script.Poll(sample, realDelta);
        else PollDevices(sample);
        sample.QuitRequested = _window.CloseRequested;
    }

    private void PollDevices(InputSample sample)
    {
        var letterbox = _window.Letterbox;
        var touches = Raylib.GetTouchPointCount();
        for (var i = 0; i < touches; i++)
            sample.Touches.Add(new RawTouch(Raylib.GetTouchPointId(i), letterbox.ToLogical(Raylib.GetTouchPosition(i))));

        sample.PointerPosition = letterbox.ToLogical(Raylib.GetMousePosition());
        sample.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Some platforms report the held mouse as a touch as well; it must not count twice.
        if (sample.PointerHeld && touches == 0) sample.Touches.Add(new RawTouch(0, sample.PointerPosition));

        foreach (var key in _keys)
        {
            var mapped = KeyMap.ToGame(key);
            if (mapped != Key.None) sample.KeysPressed.Add(mapped);
        }
        _keys.Clear();
        // Characters come from their own queue, so shift and the keyboard layout are the device's.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (!char.IsControl((char)c) && c <= char.MaxValue) sample.Typed.Add((char)c);
    }
}
