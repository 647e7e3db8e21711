using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Audio;

/// <summary>Sound playback for the running scenes: voices on the output, a global mute, one-shots at a point.</summary>
public sealed class AudioSystem
{
    private readonly Runtime _runtime;

    internal AudioSystem(Runtime runtime, ISoundOutput output)
    {
        _runtime = runtime;
        Output = output;
    }

    /// <summary>The output sound goes to.</summary>
    public ISoundOutput Output { get; }

    /// <summary>When true every voice starts at volume 0.</summary>
    public bool Muted { get; set; }

    /// <summary>Plays a clip once through a temporary source at a point in the world.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var holder = new SceneObject("One shot audio");
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        _runtime.Spawn(holder);
        source.Play();
        _runtime.Remove(holder, clip.Length);
    }

    internal int Start(AudioClip clip, float volume, bool loop) => Output.Play(clip, Muted ? 0 : Math.Clamp(volume, 0, 1), loop);
}
