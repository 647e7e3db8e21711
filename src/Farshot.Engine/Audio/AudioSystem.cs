using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Audio;

/// <summary>Sound playback for the running scenes: voices on the output, a global mute, one-shots at a point.</summary>
public sealed class AudioSystem
{
    private readonly IObjectLife _objects;
    private readonly List<AudioSource> _temporary = new();
    private readonly Dictionary<int, float> _streams = new();

    internal AudioSystem(IObjectLife objects, ISoundOutput output)
    {
        _objects = objects;
        Output = output;
    }

    /// <summary>The output sound goes to.</summary>
    public ISoundOutput Output { get; }

    /// <summary>When true every voice plays at volume 0.</summary>
    public bool Muted { get; set; }

    /// <summary>What every sound's volume is scaled by, 0..1.</summary>
    public float SoundVolume { get; set; } = 1f;

    /// <summary>What every music source's volume is scaled by, 0..1.</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>The volume a voice of <paramref name="volume"/> plays at, music or not, after mute and the volume settings.</summary>
    public float Heard(float volume, bool music) => Muted ? 0f : Math.Clamp(volume, 0, 1) * (music ? MusicVolume : SoundVolume);

    /// <summary>Plays a clip once through a temporary source at a point in the world; the source goes when the clip has ended.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var holder = new SceneObject("One shot audio");
        holder.Transform.Position = position;
        var source = holder.AddComponent(new AudioSource { Clip = clip, Volume = volume });
        _objects.Spawn(holder);
        source.Play();
        _temporary.Add(source);
    }

    internal int Start(AudioClip clip, float volume, bool loop, bool music = false) => Output.Play(clip, Heard(volume, music), loop);

    /// <summary>Plays sound that arrives while it plays (a video's sound track), as a sound, until <see cref="StopStream"/>.</summary>
    public int StartStream(ISampleSource source, float volume = 1f)
    {
        var voice = Output.PlayStream(source, Heard(volume, music: false));
        _streams[voice] = volume;
        return voice;
    }

    /// <summary>Stops a voice <see cref="StartStream"/> started.</summary>
    public void StopStream(int voice)
    {
        if (_streams.Remove(voice)) Output.Stop(voice);
    }

    /// <summary>Sets every streamed voice to the volume it should be heard at now (after a change of mute or volume settings).</summary>
    internal void RefreshStreams()
    {
        foreach (var (voice, volume) in _streams) Output.SetVolume(voice, Heard(volume, music: false));
    }

    // Sound plays in real time, so a temporary source is removed once its clip has ended, not after a span of
    // game time that a slowed or stopped clock would stretch (or a fast one would cut short).
    internal void Advance(float realDelta)
    {
        Output.Update(realDelta);
        for (var i = _temporary.Count - 1; i >= 0; i--)
        {
            var source = _temporary[i];
            if (source.IsAlive && source.IsPlaying) continue;
            _temporary.RemoveAt(i);
            if (source.IsAlive) _objects.Remove(source.Object);
        }
    }
}
