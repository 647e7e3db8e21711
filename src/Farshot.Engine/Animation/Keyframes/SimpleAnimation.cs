using Farshot.Engine.Core;

namespace Farshot.Engine.Animation.Keyframes;

/// <summary>Plays one keyframe clip on a prop, a camera or a UI piece (the shot meter's arrow sweep, an intro camera move).</summary>
public sealed class SimpleAnimation : Component
{
    private List<ClipEvent> _events = new();
    private float _elapsed;
    private bool _playing;

    /// <summary>The clip played.</summary>
    public KeyframeClip? Clip { get; set; }

    /// <summary>When true the clip starts again from the beginning every time the object becomes active.</summary>
    public bool PlayWhenActive { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of a clip that plays once.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Game seconds since <see cref="Play"/> (the play head before wrapping).</summary>
    public float Elapsed => MathF.Max(0f, _elapsed);

    /// <summary>Plays the clip from the start; the targets take its first pose at once.</summary>
    public void Play()
    {
        var clip = RequireClip();
        if (clip.Length <= 0)
            throw new InvalidOperationException($"The clip of the SimpleAnimation on \"{Object?.Name}\" has no keys after time 0, so there is nothing to play.");
        _elapsed = ClipTime.BeforeStart;
        _playing = true;
        clip.Apply(0f);
    }

    /// <summary>Stops where it is; the targets keep their pose.</summary>
    public void Stop() => _playing = false;

    /// <summary>Calls <paramref name="operation"/> each time the play head passes <paramref name="time"/> seconds of the clip (both ways when ping-ponging).</summary>
    public void AddEvent(float time, Action operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        var clip = RequireClip();
        if (!float.IsFinite(time) || time < 0 || time > clip.Length)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"An event of the SimpleAnimation on \"{Object?.Name}\" must lie within its clip (0 to {clip.Length} s).");
        _events.Add(new ClipEvent(time, operation));
    }

    internal void Advance(float gameDelta)
    {
        if (!_playing || Clip is not { } clip) return;
        var length = clip.Length;
        if (length <= 0) return;
        var previous = _elapsed;
        _elapsed = MathF.Max(0f, _elapsed) + gameDelta;
        var ended = clip.WrapMode == WrapMode.Once && _elapsed >= length;
        clip.Apply(LocalTime(clip.WrapMode, _elapsed, length));
        if (ended) _playing = false;
        FireEvents(clip.WrapMode, previous, _elapsed, length);
    }

    /// <inheritdoc />
    protected internal override void OnActiveChanged(bool active)
    {
        if (active && PlayWhenActive && Clip is not null) Play();
    }

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        var mapping = new CopyMapping(original.Transform, Transform);
        Clip = Clip?.CopyFor(mapping);
        _events = new List<ClipEvent>();
        foreach (var e in ((SimpleAnimation)original)._events) _events.Add(e with { Operation = mapping.Map(e.Operation) });
        _playing = false;
        _elapsed = 0f;
    }

    private static float LocalTime(WrapMode mode, float elapsed, float length)
    {
        switch (mode)
        {
            case WrapMode.Loop:
                return elapsed % length;
            case WrapMode.PingPong:
                var m = elapsed % (2f * length);
                return m <= length ? m : 2f * length - m;
            default:
                return MathF.Min(elapsed, length);
        }
    }

    private void FireEvents(WrapMode mode, float from, float to, float length)
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            int passes;
            switch (mode)
            {
                case WrapMode.Loop:
                    passes = ClipTime.Passes(from, to, e.Time, length);
                    break;
                case WrapMode.PingPong:
                    passes = ClipTime.Passes(from, to, e.Time, 2f * length);
                    // Points strictly inside the clip are passed again on the way back; the ends are turning points, passed once.
                    if (e.Time > 0 && e.Time < length) passes += ClipTime.Passes(from, to, 2f * length - e.Time, 2f * length);
                    break;
                default:
                    passes = ClipTime.Passes(from, to, e.Time, 0f);
                    break;
            }
            for (var k = 0; k < passes; k++) e.Operation();
        }
    }

    private KeyframeClip RequireClip() =>
        Clip ?? throw new InvalidOperationException($"The SimpleAnimation on \"{Object?.Name}\" has no clip.");
}
