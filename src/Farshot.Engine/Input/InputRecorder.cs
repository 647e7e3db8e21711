using System.Globalization;
using System.Numerics;
using System.Text;

namespace Farshot.Engine.Input;

/// <summary>
/// Passes another source's input through and writes down what it did, as a script in the replay format: presses,
/// moves while held and releases of the primary pointer, every key (the run's own among them; a held one as keydown
/// and keyup), the gamepad's changes, and what was typed when the keys alone would not type it. Each event is written half a frame before the end of the frame that saw
/// it, so a replay at the same frame time applies it in that same frame.
/// </summary>
public sealed class InputRecorder : IInputSource
{
    private readonly IInputSource _source;
    private readonly StringBuilder _lines = new();
    private readonly StringBuilder _typedByKeys = new();
    private readonly List<Key> _heldKeys = new();
    private GamepadState _pad;
    private double _clock;
    private bool _held;
    private Vector2 _position;

    /// <summary>Records what <paramref name="source"/> reports.</summary>
    public InputRecorder(IInputSource source) => _source = source;

    /// <summary>The events so far, one a line.</summary>
    public string Events => _lines.ToString();

    /// <inheritdoc />
    public void Poll(InputSample sample, float realDelta)
    {
        _source.Poll(sample, realDelta);
        _clock += realDelta;
        var at = Number(_clock - realDelta / 2);
        if (sample.PointerHeld != _held || sample.PointerHeld && sample.PointerPosition != _position)
        {
            var kind = sample.PointerHeld == _held ? "move" : sample.PointerHeld ? "down" : "up";
            _lines.Append(at).Append(' ').Append(kind).Append(' ').Append(Number(sample.PointerPosition.X)).Append(' ').Append(Number(sample.PointerPosition.Y)).Append('\n');
        }
        _held = sample.PointerHeld;
        _position = sample.PointerPosition;

        _typedByKeys.Clear();
        foreach (var key in sample.KeysPressed)
        {
            // A key that starts being held is written as its keydown, which presses it as well.
            if (!_heldKeys.Contains(key) && sample.KeysHeld.Contains(key)) continue;
            _lines.Append(at).Append(" key ").Append(key.ToString()).Append('\n');
            if (ScriptedInput.Printed(key) is { } c) _typedByKeys.Append(c);
        }
        foreach (var key in sample.KeysHeld)
        {
            if (_heldKeys.Contains(key)) continue;
            _lines.Append(at).Append(" keydown ").Append(key.ToString()).Append('\n');
            if (ScriptedInput.Printed(key) is { } c) _typedByKeys.Append(c);
        }
        foreach (var key in _heldKeys)
            if (!sample.KeysHeld.Contains(key)) _lines.Append(at).Append(" keyup ").Append(key.ToString()).Append('\n');
        _heldKeys.Clear();
        _heldKeys.AddRange(sample.KeysHeld);
        RecordPad(at, sample.Pad);
        if (sample.Typed.Count == 0 || Same(sample.Typed, _typedByKeys)) return;
        _lines.Append(at).Append(" text ");
        foreach (var c in sample.Typed) _lines.Append(c);
        _lines.Append('\n');
    }

    /// <summary>
    /// The whole recording: a first line of options (<paramref name="options"/>, for example the level, seed, frame time
    /// and frames that play it again), a comment, then the events.
    /// </summary>
    public string ToScript(string options, string comment) => $"# options: {options}\n# {comment}\n{Events}";

    private void RecordPad(string at, GamepadState pad)
    {
        var last = _pad;
        _pad = pad;
        if (pad == last) return;
        if (pad.A != last.A) Pad(at, "a", pad.A ? "down" : "up");
        if (pad.B != last.B) Pad(at, "b", pad.B ? "down" : "up");
        if (pad.Start != last.Start) Pad(at, "start", pad.Start ? "down" : "up");
        if (pad.LeftStick != last.LeftStick) Pad(at, "left", Pair(pad.LeftStick));
        if (pad.RightStick != last.RightStick) Pad(at, "right", Pair(pad.RightStick));
        if (pad.DPad != last.DPad) Pad(at, "dpad", Pair(pad.DPad));
        if (pad.LeftTrigger != last.LeftTrigger) Pad(at, "lt", Number(pad.LeftTrigger));
        if (pad.RightTrigger != last.RightTrigger) Pad(at, "rt", Number(pad.RightTrigger));
    }

    private void Pad(string at, string control, string value) => _lines.Append(at).Append(" pad ").Append(control).Append(' ').Append(value).Append('\n');

    private static string Pair(Vector2 v) => Number(v.X) + " " + Number(v.Y);

    private static bool Same(List<char> typed, StringBuilder byKeys)
    {
        if (typed.Count != byKeys.Length) return false;
        for (var i = 0; i < typed.Count; i++)
            if (typed[i] != byKeys[i]) return false;
        return true;
    }

    private static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
