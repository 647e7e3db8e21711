/*
 * Plays clips through Raylib and hands out integer ids for the running voices. Play loads a clip's
 * sound on first use, makes an alias of it and files that under a new id, which the other calls
 * look up; unknown or finished ids are ignored. Update must be called regularly, since it alone
 * restarts loops and frees voices that ran out. This class owns both sounds and aliases until
 * Dispose.
 */
using Farshot.Engine.Audio;
using Raylib_cs;

namespace Farshot.Desktop.Audio;

/// <summary>
/// Sound through Raylib's audio device. Each clip becomes a 16-bit sound once; every voice is an alias of it, so
/// a clip can overlap itself. Looping voices are started again when they end.
/// </summary>
internal sealed class DeviceSoundOutput : ISoundOutput, IDisposable
{
    /// <summary>
    /// Keyed by clip instance, so samples changed after a clip's first use are not picked up.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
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
    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) Release(v);
    }

    /// <inheritdoc />
    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        if (paused) Raylib.PauseSound(v.Sound);
        else Raylib.ResumeSound(v.Sound);
        // Voice is an immutable value, so the changed copy has to be stored back.
        _voices[voice] = v with { Paused = paused };
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused;

    /// <inheritdoc />
    public void Update(float realDelta)
    {
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            // Raylib reports a paused sound as not playing; without the first test, pausing would
            // end or restart the voice.
            if (v.Paused || Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else _ended.Add(id);
        }
        // Stop removes entries from _voices, so it waits until the loop over them is done.
        foreach (var id in _ended) Stop(id);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Aliases share their source sound's sample data, so they go before the sounds.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
    }

    private static void Release(Voice v)
    {
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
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
}
