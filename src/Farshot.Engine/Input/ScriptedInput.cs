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

    /// <summary>
    /// Reads a script: one event a line, "&lt;seconds&gt; down|move|up &lt;x&gt; &lt;y&gt;" in logical pixels or
    /// "&lt;seconds&gt; key &lt;NAME&gt;"; blank lines and lines starting with # are skipped. Lines need not be in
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
                _ => throw Bad("the event is down, move, up or key"),
            };
            if (kind == InputEventKind.Key)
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
    private static char? Printed(Key key) => key switch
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
                    if (Printed(e.Key) is { } c) sample.Typed.Add(c);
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
    }
}
