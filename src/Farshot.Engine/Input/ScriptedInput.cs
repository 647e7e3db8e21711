using System.Globalization;
using System.Numerics;
using Farshot.Engine.Services;

namespace Farshot.Engine.Input;

/// <summary>
/// Timed input for tests and scripted runs. Each event happens at a time in real seconds since the start; a frame
/// applies every event that is due, except that the pointer changes between held and free at most once a frame,
/// so a press and release that fall into one frame still count as a click over two frames.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    // Frame times are floats, so the summed clock drifts from the scripted times by far more than 1e-9 s.
    private const double Tolerance = 1e-6;
    private readonly List<InputEvent> _events = new();
    private double _clock;
    private int _next;
    private Vector2 _position;
    private bool _held;
    private readonly List<Key> _heldKeys = new();
    private GamepadState _pad;

    /// <summary>The gamepad controls a script names, and what their values are.</summary>
    public const string PadControls = "a, b, start (down or up); left, right, dpad (x and y, -1 to 1, up positive); lt, rt (0 to 1)";

    /// <summary>Real seconds that have passed.</summary>
    public double Clock => _clock;

    /// <summary>Every event of the script, applied or not, in time order.</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    /// <summary>True once every event has been applied.</summary>
    public bool Finished => _next >= _events.Count;

    /// <summary>Adds an event; events are kept in time order.</summary>
    public ScriptedInput Add(InputEvent e)
    {
        var at = _events.Count;
        while (at > _next && _events[at - 1].Time > e.Time) at--;
        _events.Insert(at, e);
        return this;
    }

    /// <summary>Presses at a point at time <paramref name="time"/>.</summary>
    public ScriptedInput Down(double time, float x, float y) => Add(new InputEvent(time, InputEventKind.Down, new Vector2(x, y), Key.None));

    /// <summary>Moves the pointer at time <paramref name="time"/>.</summary>
    public ScriptedInput Move(double time, float x, float y) => Add(new InputEvent(time, InputEventKind.Move, new Vector2(x, y), Key.None));

    /// <summary>Releases at a point at time <paramref name="time"/>.</summary>
    public ScriptedInput Up(double time, float x, float y) => Add(new InputEvent(time, InputEventKind.Up, new Vector2(x, y), Key.None));

    /// <summary>A press and a release at one point, <paramref name="hold"/> seconds apart.</summary>
    public ScriptedInput Click(double time, float x, float y, double hold = 0.05) => Down(time, x, y).Up(time + hold, x, y);

    /// <summary>Presses a key at time <paramref name="time"/>.</summary>
    public ScriptedInput Press(double time, Key key) => Add(new InputEvent(time, InputEventKind.Key, Vector2.Zero, key));

    /// <summary>Presses a key at time <paramref name="time"/> and holds it until <see cref="KeyUp"/>.</summary>
    public ScriptedInput KeyDown(double time, Key key) => Add(new InputEvent(time, InputEventKind.KeyDown, Vector2.Zero, key));

    /// <summary>Lets a held key go at time <paramref name="time"/>.</summary>
    public ScriptedInput KeyUp(double time, Key key) => Add(new InputEvent(time, InputEventKind.KeyUp, Vector2.Zero, key));

    /// <summary>Sets a gamepad control (see <see cref="PadControls"/>) at time <paramref name="time"/>.</summary>
    public ScriptedInput Pad(double time, string control, float x, float y = 0) =>
        Add(new InputEvent(time, InputEventKind.Pad, new Vector2(x, y), Key.None, PadControl(control) ?? throw new ArgumentException($"No gamepad control \"{control}\" ({PadControls}).", nameof(control))));

    /// <summary>Types <paramref name="text"/> at time <paramref name="time"/>, in one frame.</summary>
    public ScriptedInput Type(double time, string text) => Add(new InputEvent(time, InputEventKind.Text, Vector2.Zero, Key.None, text));

    /// <summary>
    /// Reads a script: one event a line, "&lt;seconds&gt; down|move|up &lt;x&gt; &lt;y&gt;" in logical pixels,
    /// "&lt;seconds&gt; key &lt;NAME&gt;" or "&lt;seconds&gt; text &lt;characters&gt;" (the rest of the line); blank lines and lines starting with # are skipped. Lines need not be in
    /// time order: events are ordered by time once, and events of one time keep the order of their lines.
    /// </summary>
    public static ScriptedInput Parse(TextReader reader, string sourceName)
    {
        var events = new List<InputEvent>();
        var lineNumber = 0;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            var text = line.Trim();
            if (text.Length == 0 || text.StartsWith('#')) continue;
            var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            FormatException Bad(string why) => new($"{sourceName}, line {lineNumber}: {why} ({Quote.Of(text)}).");
            if (parts.Length < 2 || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time) || time < 0)
                throw Bad("expected a time of 0 or more seconds and an event");
            var kind = parts[1].ToLowerInvariant() switch
            {
                "down" => InputEventKind.Down,
                "move" => InputEventKind.Move,
                "up" => InputEventKind.Up,
                "key" => InputEventKind.Key,
                "text" => InputEventKind.Text,
                "keydown" => InputEventKind.KeyDown,
                "keyup" => InputEventKind.KeyUp,
                "pad" => InputEventKind.Pad,
                _ => throw Bad("the event is down, move, up, key, keydown, keyup, text or pad"),
            };
            if (kind == InputEventKind.Pad)
            {
                events.Add(PadEvent(time, parts) ?? throw Bad($"expected a gamepad control and its value: {PadControls}"));
                continue;
            }
            if (kind == InputEventKind.Text)
            {
                var typed = text[(text.IndexOf(parts[1], parts[0].Length, StringComparison.Ordinal) + parts[1].Length)..].Trim();
                if (typed.Length == 0 || typed.Any(char.IsControl)) throw Bad("expected the characters to type");
                events.Add(new InputEvent(time, kind, Vector2.Zero, Key.None, typed));
                continue;
            }
            if (kind is InputEventKind.Key or InputEventKind.KeyDown or InputEventKind.KeyUp)
            {
                if (parts.Length != 3 || KeyNamed(parts[2]) is not { } key) throw Bad("expected a key name");
                events.Add(new InputEvent(time, kind, Vector2.Zero, key));
                continue;
            }
            if (parts.Length != 4 || Coordinate(parts[2]) is not { } x || Coordinate(parts[3]) is not { } y)
                throw Bad("expected x and y in logical pixels");
            events.Add(new InputEvent(time, kind, new Vector2(x, y), Key.None));
        }
        var script = new ScriptedInput();
        // OrderBy is a stable sort; inserting each line in place would cost a pass per line out of order.
        script._events.AddRange(events.OrderBy(e => e.Time));
        return script;
    }

    private static readonly string[] PadControlNames = ["a", "b", "start", "left", "right", "dpad", "lt", "rt"];

    private static string? PadControl(string name) => Array.Find(PadControlNames, c => string.Equals(c, name, StringComparison.OrdinalIgnoreCase));

    private static InputEvent? PadEvent(double time, string[] parts)
    {
        if (parts.Length < 4 || PadControl(parts[2]) is not { } control) return null;
        var values = parts.Length - 3;
        Vector2? value = control switch
        {
            "a" or "b" or "start" when values == 1 => parts[3].ToLowerInvariant() switch { "down" => Vector2.UnitX, "up" => Vector2.Zero, _ => null },
            "left" or "right" or "dpad" when values == 2 && Coordinate(parts[3]) is { } x && Coordinate(parts[4]) is { } y && MathF.Abs(x) <= 1 && MathF.Abs(y) <= 1 => new Vector2(x, y),
            "lt" or "rt" when values == 1 && Coordinate(parts[3]) is { } pull && pull is >= 0 and <= 1 => new Vector2(pull, 0),
            _ => null,
        };
        return value is { } v ? new InputEvent(time, InputEventKind.Pad, v, Key.None, control) : null;
    }

    private static float? Coordinate(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : null;

    // Only a key's own name: enum parsing would also take numbers ("3" is C) and lists of flags ("A,B").
    private static Key? KeyNamed(string text)
    {
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && string.Equals(key.ToString(), text, StringComparison.OrdinalIgnoreCase)) return key;
        return null;
    }

    // A scripted key types what an unshifted keyboard would.
    internal static char? Printed(Key key) => key switch
    {
        >= Key.A and <= Key.Z => (char)('a' + (key - Key.A)),
        >= Key.Digit0 and <= Key.Digit9 => (char)('0' + (key - Key.Digit0)),
        Key.Space => ' ',
        _ => null,
    };

    /// <inheritdoc />
    public void Poll(InputSample sample, float realDelta)
    {
        _clock += realDelta;
        var heldChanged = false;
        // A text event types exactly its characters in its frame, in place of what that frame's keys would type.
        var typedFrom = sample.Typed.Count;
        var textTyped = false;
        while (_next < _events.Count && _events[_next].Time <= _clock + Tolerance)
        {
            var e = _events[_next];
            var changesHeld = e.Kind == InputEventKind.Down && !_held || e.Kind == InputEventKind.Up && _held;
            if (changesHeld && heldChanged) break;
            _next++;
            switch (e.Kind)
            {
                case InputEventKind.Key:
                    sample.KeysPressed.Add(e.Key);
                    if (!textTyped && Printed(e.Key) is { } c) sample.Typed.Add(c);
                    break;
                case InputEventKind.Text:
                    if (!textTyped) sample.Typed.RemoveRange(typedFrom, sample.Typed.Count - typedFrom);
                    textTyped = true;
                    sample.Typed.AddRange(e.Text!);
                    break;
                case InputEventKind.KeyDown:
                    sample.KeysPressed.Add(e.Key);
                    if (!textTyped && Printed(e.Key) is { } typed) sample.Typed.Add(typed);
                    if (!_heldKeys.Contains(e.Key)) _heldKeys.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    _heldKeys.Remove(e.Key);
                    break;
                case InputEventKind.Pad:
                    _pad = WithControl(_pad, e.Text!, e.Position);
                    break;
                case InputEventKind.Down:
                    _position = e.Position;
                    heldChanged |= !_held;
                    _held = true;
                    break;
                case InputEventKind.Move:
                    _position = e.Position;
                    break;
                case InputEventKind.Up:
                    _position = e.Position;
                    heldChanged |= _held;
                    _held = false;
                    break;
            }
        }
        sample.PointerPosition = _position;
        sample.PointerHeld = _held;
        if (_held) sample.Touches.Add(new RawTouch(0, _position));
        sample.KeysHeld.AddRange(_heldKeys);
        sample.Pad = _pad;
    }

    private static GamepadState WithControl(GamepadState pad, string control, Vector2 value) => control switch
    {
        "a" => pad with { A = value.X != 0 },
        "b" => pad with { B = value.X != 0 },
        "start" => pad with { Start = value.X != 0 },
        "left" => pad with { LeftStick = value },
        "right" => pad with { RightStick = value },
        "dpad" => pad with { DPad = value },
        "lt" => pad with { LeftTrigger = value.X },
        _ => pad with { RightTrigger = value.X },
    };
}
