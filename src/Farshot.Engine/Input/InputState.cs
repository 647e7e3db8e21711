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
    private readonly HashSet<Key> _held = new();
    private readonly GamepadFinger _gamepad = new();
    private Vector2? _fingerAsked;
    private Vector2? _heldByPad;
    // The held state of the pointer as the menu last saw it (every frame) and as the game last saw it (its frames
    // only), so each gets its own edges; and whether the press held now belongs to what is drawn over the game (the
    // pause menu, an advertisement's card) until it is released.
    private bool _pointerWasHeld;
    private bool _gameSawHeld;
    private bool _pressAbove;
    private bool _wentDown;
    private bool _wentUp;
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
    internal bool PressWentDown => _wentDown;

    /// <summary>The pointer went up this frame, whoever owns the press.</summary>
    internal bool PressWentUp => _wentUp;

    /// <summary>True when the platform asked the game to quit this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Number of touches this frame, lifted ones included in the frame they end.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>The touch at <paramref name="index"/>.</summary>
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The run's own keys of this frame (pause, mute, full screen), which the game never sees as keys.</summary>
    public SystemKeys System { get; } = new();

    /// <summary>True while a text entry opened by <see cref="OpenKeyboard"/> takes what is typed.</summary>
    public bool IsTyping => _keyboard is { IsOpen: true };

    /// <summary>The first gamepad this frame.</summary>
    public GamepadState Pad { get; private set; }

    /// <summary>True while <paramref name="key"/> is held (not while the game is paused or a name is typed).</summary>
    public bool KeyHeld(Key key) => _held.Contains(key);

    /// <summary>
    /// Holds a finger at <paramref name="at"/> (logical pixels) through the next frame, unless the mouse or the screen
    /// holds one then; asked every frame, it stays down, and a frame without the ask lifts it. It lets keys and the
    /// gamepad steer what only a held finger steers.
    /// </summary>
    public void HoldFinger(Vector2 at) => _fingerAsked = at;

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
    /// game (an advertisement's card) owns it, and the game under it sees nothing of it, not even the release.
    /// </summary>
    internal void TakePress()
    {
        if (!_wentDown) return;
        _pressAbove = true;
        PointerHeld = PointerWentDown = _gameSawHeld = false;
        _touches.Clear();
        _previousTouches.Clear();
    }

    /// <summary>
    /// Samples the frame. The run's own keys are taken out first; while <paramref name="paused"/> the keys are the
    /// menu's, and otherwise an open text entry takes what is typed and the game gets no keys.
    /// </summary>
    internal void Sample(float realDelta, bool paused = false)
    {
        _sample.Clear();
        _source.Poll(_sample, realDelta);
        var heldByDevice = _sample.PointerHeld;
        _gamepad.Apply(_sample, paused, realDelta);
        if (_fingerAsked is { } finger && !paused && !_sample.PointerHeld) GamepadFinger.Hold(_sample, finger);
        _fingerAsked = null;
        // A finger of the pad or the keys lifts where it was, not where the mouse happens to be.
        if (_sample.PointerHeld && !heldByDevice)
        {
            _heldByPad = _sample.PointerPosition;
        }
        else
        {
            if (_heldByPad is { } lifted && !_sample.PointerHeld) _sample.PointerPosition = lifted;
            _heldByPad = null;
        }
        var typing = IsTyping && !paused;
        System.Take(_sample, typing);
        Pad = paused ? default : _sample.Pad;
        QuitRequested = _sample.QuitRequested;
        PointerPosition = _sample.PointerPosition;
        var held = _sample.PointerHeld;
        PointerWentDown = _wentDown = held && !_pointerWasHeld;
        PointerWentUp = _wentUp = !held && _pointerWasHeld;
        _pointerWasHeld = held;
        if (paused)
        {
            PointerHeld = held;
            // A pause ends the game's press: the game sees it let go when it plays on, and a press still held then
            // is the menu's until it is released.
            _pressAbove = held;
            TakeKeys(typing: false, paused: true);
            return;
        }
        if (_pressAbove && held)
        {
            _sample.PointerHeld = held = false;
            _sample.Touches.Clear();
        }
        else
        {
            _pressAbove = false;
        }
        PointerHeld = held;
        PointerWentDown = held && !_gameSawHeld;
        PointerWentUp = !held && _gameSawHeld;
        _gameSawHeld = held;
        TakeKeys(typing, paused: false);
        TakeTouches();
    }

    private void TakeKeys(bool typing, bool paused)
    {
        _keys.Clear();
        _held.Clear();
        if (typing) _keyboard!.Take(_sample);
        else foreach (var k in _sample.KeysPressed) _keys.Add(k);
        if (!typing && !paused) foreach (var k in _sample.KeysHeld) _held.Add(k);
    }

    private void TakeTouches()
    {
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
}
