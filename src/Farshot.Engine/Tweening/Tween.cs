using System.Numerics;

namespace Farshot.Engine.Tweening;

/// <summary>
/// One running change of a value over game time. Settings return the tween, so they chain. The start value is
/// read when the tween starts (its first advance after the delay), unless <see cref="From"/> set it.
/// </summary>
public sealed class Tween
{
    private const double Tolerance = 1e-6;

    private readonly TweenTarget _target;
    private readonly float _duration;
    private Vector4 _start;
    private Vector4 _end;
    private Quaternion _startRotation;
    private Quaternion _endRotation;
    private Quaternion _turn;
    private Quaternion _loopBase;
    private int _loopBaseIndex;
    private Ease _ease; // OutQuad, the enum's first value
    private int _loops = 1;
    private LoopKind _loopKind;
    private float _delay;
    private bool _startGiven;
    private bool _started;
    private double _elapsed;
    private Action? _onComplete;

    internal Tween(TweenTarget target, Vector4 end, float duration) : this(target, duration) => _end = end;

    internal Tween(TweenTarget target, Quaternion end, float duration) : this(target, duration) => _endRotation = end;

    internal Tween(TweenTarget target, float from, float to, float duration) : this(target, duration)
    {
        _start = new Vector4(from, 0f, 0f, 0f);
        _end = new Vector4(to, 0f, 0f, 0f);
        _startGiven = true;
    }

    private Tween(TweenTarget target, float duration)
    {
        if (!float.IsFinite(duration) || duration < 0)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts 0 or more seconds.");
        _target = target;
        _duration = duration;
    }

    /// <summary>True until the tween completes, is killed or loses its target.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween wrote its final value (by running out or by being killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Sets the easing curve.</summary>
    public Tween Ease(Ease ease)
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        _ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times (-1 for ever) in the way <paramref name="kind"/> says.</summary>
    public Tween Loops(int count, LoopKind kind = LoopKind.Restart)
    {
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "A tween plays 1 or more times, or -1 for ever.");
        if (count == -1 && _duration == 0)
            throw new ArgumentOutOfRangeException(nameof(count), count, "A tween of no duration cannot loop for ever.");
        if (!Enum.IsDefined(kind)) throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown loop kind.");
        _loops = count;
        _loopKind = kind;
        return this;
    }

    /// <summary>Turns the tween round: the value jumps to the given one now and animates back to what it was.</summary>
    public Tween From()
    {
        if (_started) throw new InvalidOperationException("A tween that has started cannot be turned into a from-tween.");
        if (_startGiven) throw new InvalidOperationException("This tween already has its start value.");
        if (_target.IsRotation)
        {
            _startRotation = _endRotation;
            _endRotation = _target.ReadRotation();
            _target.WriteRotation(_startRotation);
        }
        else
        {
            _start = _end;
            _end = _target.Read();
            _target.Write(_start);
        }
        _startGiven = true;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time before starting.</summary>
    public Tween Delay(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is 0 or more seconds.");
        if (_started) throw new InvalidOperationException("A tween that has started cannot be delayed.");
        _delay = seconds;
        return this;
    }

    /// <summary>Calls <paramref name="operation"/> once, after the final value is written at the end of the last loop.</summary>
    public Tween OnComplete(Action operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        _onComplete += operation;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first writes the final value and calls the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete || !_target.IsAlive)
        {
            IsActive = false;
            return;
        }
        if (!_started) Begin();
        Finish(_loops > 0 ? _loops - 1 : CurrentCycle());
    }

    internal void Advance(float gameDelta)
    {
        if (!IsActive) return;
        if (!_target.IsAlive)
        {
            IsActive = false;
            return;
        }
        _elapsed += gameDelta;
        if (_elapsed < _delay - Tolerance) return;
        if (!_started) Begin();
        var run = Math.Max(0, _elapsed - _delay);
        if (_loops > 0 && run >= (double)_duration * _loops - Tolerance)
        {
            Finish(_loops - 1);
            return;
        }
        var cycle = CurrentCycle();
        Apply(cycle, (float)((run - cycle * (double)_duration) / _duration));
    }

    private int CurrentCycle() => _duration > 0 ? (int)(Math.Max(0, _elapsed - _delay) / _duration) : 0;

    private void Begin()
    {
        _started = true;
        if (!_startGiven)
        {
            if (_target.IsRotation) _startRotation = _target.ReadRotation();
            else _start = _target.Read();
        }
        if (!_target.IsRotation) return;
        _turn = Quaternion.Normalize(_endRotation * Quaternion.Inverse(_startRotation));
        _loopBase = _startRotation;
        _loopBaseIndex = 0;
    }

    private void Finish(int lastCycle)
    {
        Apply(lastCycle, 1f);
        IsActive = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }

    private void Apply(int cycle, float t)
    {
        var backward = _loopKind == LoopKind.Yoyo && (cycle & 1) == 1;
        var eased = Easing.Evaluate(_ease, backward ? 1f - t : t);
        var shift = _loopKind == LoopKind.Incremental ? cycle : 0;
        if (_target.IsRotation)
        {
            var from = LoopBase(shift);
            _target.WriteRotation(Quaternion.Slerp(from, _turn * from, eased));
            return;
        }
        var step = (_end - _start) * shift;
        // Blending the two ends (rather than adding a scaled difference) lands exactly on them at 0 and 1.
        _target.Write((_start + step) * (1f - eased) + (_end + step) * eased);
    }

    /// <summary>The rotation an incremental loop starts from: the start turned once more for each loop before it.</summary>
    private Quaternion LoopBase(int loop)
    {
        while (_loopBaseIndex < loop)
        {
            _loopBase = Quaternion.Normalize(_turn * _loopBase);
            _loopBaseIndex++;
        }
        return _loopBase;
    }
}
