using Farshot.Engine.Audio;
using Raylib_cs;

namespace Farshot.Desktop.Audio;

/// <summary>
/// Sound through Raylib's audio device. Each clip becomes a 16-bit sound once; every voice is an alias of it, so
/// a clip can overlap itself. Looping voices are started again when they end. A streamed voice is an audio stream
/// whose buffers are refilled from its source as the device finishes them.
/// </summary>
internal sealed class DeviceSoundOutput : ISoundOutput, IDisposable
{
    // Frames per stream buffer: a tenth of a second at the usual rates, so a frame's delay never starves the device.
    private const int StreamBufferFrames = 4096;

    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Dictionary<int, StreamVoice> _streams = new();
    private readonly float[] _streamBuffer = new float[StreamBufferFrames];
    private readonly List<int> _ended = new();
    private int _nextId = 1;

    /// <summary>Uses the audio device, which must be open.</summary>
    internal DeviceSoundOutput() { }

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        var id = _nextId++;
        _voices[id] = new Voice(alias, loop, false);
        return id;
    }

    /// <inheritdoc />
    public int PlayStream(ISampleSource source, float volume)
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        var stream = Raylib.LoadAudioStream((uint)source.SampleRate, 32, 1);
        Raylib.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayAudioStream(stream);
        var id = _nextId++;
        _streams[id] = new StreamVoice(stream, source, false);
        return id;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) Release(v);
        if (_streams.Remove(voice, out var s)) Release(s);
    }

    /// <inheritdoc />
    public void SetPaused(int voice, bool paused)
    {
        if (_streams.TryGetValue(voice, out var s) && s.Paused != paused)
        {
            if (paused) Raylib.PauseAudioStream(s.Stream);
            else Raylib.ResumeAudioStream(s.Stream);
            _streams[voice] = s with { Paused = paused };
        }
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        if (paused) Raylib.PauseSound(v.Sound);
        else Raylib.ResumeSound(v.Sound);
        _voices[voice] = v with { Paused = paused };
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
        if (_streams.TryGetValue(voice, out var s)) Raylib.SetAudioStreamVolume(s.Stream, Math.Clamp(volume, 0f, 1f));
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) =>
        (_voices.TryGetValue(voice, out var v) && !v.Paused) || (_streams.TryGetValue(voice, out var s) && !s.Paused);

    /// <inheritdoc />
    public void Update(float realDelta)
    {
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Paused || Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else _ended.Add(id);
        }
        foreach (var id in _ended) Stop(id);
        foreach (var s in _streams.Values)
            while (!s.Paused && Raylib.IsAudioStreamProcessed(s.Stream)) Refill(s);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _streams.Values) Release(s);
        _streams.Clear();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
    }

    private static void Release(Voice v)
    {
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    private static void Release(StreamVoice s)
    {
        Raylib.StopAudioStream(s.Stream);
        Raylib.UnloadAudioStream(s.Stream);
    }

    // What has not arrived yet plays as silence, so a slow source stutters instead of stalling the device.
    private unsafe void Refill(StreamVoice s)
    {
        var read = s.Source.Read(_streamBuffer);
        Array.Clear(_streamBuffer, read, _streamBuffer.Length - read);
        fixed (float* data = _streamBuffer) Raylib.UpdateAudioStream(s.Stream, data, _streamBuffer.Length);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        sound = Load(clip);
        _sounds.Add(clip, sound);
        return sound;
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        var samples = new short[clip.Samples.Length];
        // Clamping first keeps loud samples from wrapping round in the cast: 1.5 becomes 32767, as
        // 1 does.
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)MathF.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = samples)
        {
            // With one channel, the sample count equals the frame count. Raylib copies the data,
            // so the array need only stay pinned during the call.
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private readonly record struct Voice(Sound Sound, bool Loop, bool Paused);

    private readonly record struct StreamVoice(AudioStream Stream, ISampleSource Source, bool Paused);
}
