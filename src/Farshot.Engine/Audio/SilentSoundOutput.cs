namespace Farshot.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: voices run for their clip's length, streamed voices take their samples at their
/// rate, and every start is recorded.
/// </summary>
public sealed class SilentSoundOutput : ISoundOutput
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Dictionary<int, Stream> _streams = new();
    private float[] _taken = [];
    private readonly List<PlayedSound> _played = new();
    private readonly List<int> _ended = new();
    private double _clock;
    private int _nextId = 1;

    /// <summary>Every clip started so far, in order.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>Samples taken from every streamed voice so far.</summary>
    public long StreamedSamples { get; private set; }

    /// <summary>The loudest streamed sample so far (its magnitude), to tell sound from silence.</summary>
    public float StreamedPeak { get; private set; }

    /// <summary>How many times a clip of this name was started.</summary>
    public int CountOf(string clipName) => _played.Count(p => p.ClipName == clipName);

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        _played.Add(new PlayedSound(clip.Name, _clock, loop));
        var id = _nextId++;
        _voices[id] = new Voice(clip.Length, loop, 0, false, volume);
        return id;
    }

    /// <inheritdoc />
    public int PlayStream(ISampleSource source, float volume)
    {
        var id = _nextId++;
        _streams[id] = new Stream(source, 0, false, volume);
        return id;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        _voices.Remove(voice);
        _streams.Remove(voice);
    }

    /// <inheritdoc />
    public void SetPaused(int voice, bool paused)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { Paused = paused };
        if (_streams.TryGetValue(voice, out var s)) _streams[voice] = s with { Paused = paused };
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { Volume = volume };
        if (_streams.TryGetValue(voice, out var s)) _streams[voice] = s with { Volume = volume };
    }

    /// <summary>The volume a live voice plays at now; null once it has ended or stopped.</summary>
    public float? VolumeOf(int voice) =>
        _voices.TryGetValue(voice, out var v) ? v.Volume : _streams.TryGetValue(voice, out var s) ? s.Volume : null;

    /// <inheritdoc />
    public bool IsPlaying(int voice) =>
        (_voices.TryGetValue(voice, out var v) && !v.Paused) || (_streams.TryGetValue(voice, out var s) && !s.Paused);

    /// <inheritdoc />
    public void Update(float realDelta)
    {
        _clock += realDelta;
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Paused) continue;
            var elapsed = v.Elapsed + realDelta;
            if (!v.Loop && elapsed >= v.Length) _ended.Add(id);
            else _voices[id] = v with { Elapsed = elapsed };
        }
        foreach (var id in _ended) _voices.Remove(id);
        foreach (var (id, stream) in _streams)
        {
            if (stream.Paused) continue;
            // The samples due by now at the stream's rate, carried over in fractions so none are lost between frames.
            var due = stream.Owed + realDelta * stream.Source.SampleRate;
            var whole = (int)due;
            if (_taken.Length < whole) _taken = new float[whole];
            var read = stream.Source.Read(_taken.AsSpan(0, whole));
            for (var i = 0; i < read; i++) StreamedPeak = Math.Max(StreamedPeak, Math.Abs(_taken[i]));
            StreamedSamples += read;
            _streams[id] = stream with { Owed = due - whole };
        }
    }

    private readonly record struct Voice(float Length, bool Loop, float Elapsed, bool Paused, float Volume);

    private readonly record struct Stream(ISampleSource Source, double Owed, bool Paused, float Volume);
}
