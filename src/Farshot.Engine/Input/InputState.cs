using System.Numerics;

namespace Farshot.Engine.Input;

/// <summary>This frame's input, sampled once at its start: pointer edges, touches with phases and deltas, keys.</summary>
public sealed class InputState
{
    private readonly IInputSource _source;
    private readonly InputSample _sample = new();
    private readonly List<Touch> _touches = new();
    private readonly List<RawTouch> _previousTouches = new();
    private readonly HashSet<Key> _keys = new();
    private bool _pointerWasHeld;
    private bool _pressTaken;
    private bool _rawWentDown;
    private bool _rawWentUp;
    private KeyboardEntry? _keyboard;

    internal InputState(IInputSource source) => _source = source;

    /// <summary>The primary pointer's position in logical pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the primary pointer is held, by a press the game owns.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in the frame the primary pointer went down, for a press the game owns.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>True in the frame the primary pointer went up, ending a press the game owns.</summary>
    public bool PointerWentUp { get; private set; }

    /// <summary>True while the pointer is held, whoever owns the press: what the UI reads (a button's pressed look).</summary>
    public bool PressHeld => _pointerWasHeld;

    /// <summary>The pointer went down this frame, whoever owns the press: what the UI event system reads.</summary>
    internal bool PressWentDown => _rawWentDown;

    /// <summary>The pointer went up this frame, whoever owns the press.</summary>
    internal bool PressWentUp => _rawWentUp;

    /// <summary>True when the platform asked the game to quit this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Number of touches this frame, lifted ones included in the frame they end; none while a press is taken.</summary>
    public int TouchCount => _pressTaken ? 0 : _touches.Count;

    /// <summary>The touch at <paramref name="index"/>.</summary>
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>True when <paramref name="key"/> went down this frame.</summary>
    public bool KeyWentDown(Key key) => _keys.Contains(key);

    /// <summary>
    /// Opens the device keyboard on <paramref name="text"/>; from the next frame on it takes what is typed. An entry
    /// opened earlier closes.
    /// </summary>
    public KeyboardEntry OpenKeyboard(string text)
    {
        if (_keyboard is not null) _keyboard.IsOpen = false;
        _keyboard = new KeyboardEntry(text);
        return _keyboard;
    }

    /// <summary>
    /// Takes the press that went down this frame away from the game, down to its release: something drawn over the
    /// game (an advertisement) owns it, and the game under it sees nothing of it, not even the release.
    /// </summary>
    internal void TakePress()
    {
        if (!_rawWentDown) return;
        _pressTaken = true;
        Publish();
    }

    internal void Sample(float realDelta)
    {
        _sample.Clear();
        _source.Poll(_sample, realDelta);
        PointerPosition = _sample.PointerPosition;
        // A taken press ends with the frame of its release.
        if (_pressTaken && !_pointerWasHeld) _pressTaken = false;
        _rawWentDown = _sample.PointerHeld && !_pointerWasHeld;
        _rawWentUp = !_sample.PointerHeld && _pointerWasHeld;
        _pointerWasHeld = _sample.PointerHeld;
        Publish();
        QuitRequested = _sample.QuitRequested;

        _keys.Clear();
        foreach (var k in _sample.KeysPressed) _keys.Add(k);
        if (_keyboard is { IsOpen: true }) _keyboard.Take(_sample);

        _touches.Clear();
        foreach (var now in _sample.Touches)
        {
            var phase = TouchPhase.Began;
            var delta = Vector2.Zero;
            foreach (var before in _previousTouches)
            {
                if (before.FingerId != now.FingerId) continue;
                delta = now.Position - before.Position;
                phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                break;
            }
            _touches.Add(new Touch(now.FingerId, now.Position, delta, phase));
        }
        foreach (var before in _previousTouches)
        {
            var stillDown = false;
            foreach (var now in _sample.Touches)
                if (now.FingerId == before.FingerId) { stillDown = true; break; }
            if (!stillDown) _touches.Add(new Touch(before.FingerId, before.Position, Vector2.Zero, TouchPhase.Ended));
        }
        _previousTouches.Clear();
        _previousTouches.AddRange(_sample.Touches);
    }

    private void Publish()
    {
        PointerHeld = _pointerWasHeld && !_pressTaken;
        PointerWentDown = _rawWentDown && !_pressTaken;
        PointerWentUp = _rawWentUp && !_pressTaken;
    }
}
