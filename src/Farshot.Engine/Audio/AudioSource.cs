using Farshot.Engine.Core;

namespace Farshot.Engine.Audio;

/// <summary>Plays clips on its object: one main clip (play, stop, pause, loop) and any number of overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    private readonly List<int> _oneShots = new();
    private int _voice;
    private float _volume = 1f;
    private bool _paused;

    /// <summary>The main clip.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume 0..1 for the main clip and one-shots.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            RefreshVolume();
        }
    }

    /// <summary>Whether this source plays music, which the music volume scales instead of the sound volume.</summary>
    public bool Music { get; set; }

    /// <summary>Sets the playing main clip to the volume it should be heard at now (after a change of mute or volume settings).</summary>
    public void RefreshVolume()
    {
        if (_voice != 0 && Object is { Runtime: { } r }) r.Audio.Output.SetVolume(_voice, r.Audio.Heard(_volume, Music));
    }

    /// <summary>Whether the main clip starts again when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the main clip starts as soon as the source becomes active.</summary>
    public bool PlayWhenActive { get; set; }

    /// <summary>True while the main clip plays.</summary>
    public bool IsPlaying => _voice != 0 && !_paused && Object.Runtime is { } r && r.Audio.Output.IsPlaying(_voice);

    /// <summary>Starts the main clip from its beginning (only while active and enabled).</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        var audio = Runtime.Audio;
        if (_voice != 0) audio.Output.Stop(_voice);
        _paused = false;
        _voice = audio.Start(Clip, _volume, Loop, Music);
    }

    /// <summary>Stops the main clip.</summary>
    public void Stop()
    {
        if (_voice == 0) return;
        Object.Runtime?.Audio.Output.Stop(_voice);
        _voice = 0;
        _paused = false;
    }

    /// <summary>Pauses the main clip; <see cref="Resume"/> or <see cref="Play"/> continue or restart it.</summary>
    public void Pause()
    {
        if (_voice == 0 || _paused) return;
        _paused = true;
        Runtime.Audio.Output.SetPaused(_voice, true);
    }

    /// <summary>Resumes a paused main clip.</summary>
    public void Resume()
    {
        if (_voice == 0 || !_paused) return;
        _paused = false;
        Runtime.Audio.Output.SetPaused(_voice, false);
    }

    /// <summary>Plays a clip once over whatever else plays; nothing is stopped.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        var audio = Runtime.Audio;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (!audio.Output.IsPlaying(_oneShots[i])) _oneShots.RemoveAt(i);
        _oneShots.Add(audio.Start(clip, _volume * volumeScale, loop: false, Music));
    }

    /// <inheritdoc />
    protected internal override void OnActiveChanged(bool active)
    {
        if (active && PlayWhenActive) Play();
        else if (!active) StopEverything();
    }

    /// <inheritdoc />
    protected internal override void OnDetached() => StopEverything();

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        _voice = 0;
        _paused = false;
        _oneShots.Clear();
    }

    private void StopEverything()
    {
        if (Object.Runtime is not { } r) return;
        if (_voice != 0) r.Audio.Output.Stop(_voice);
        _voice = 0;
        foreach (var v in _oneShots) r.Audio.Output.Stop(v);
        _oneShots.Clear();
    }
}
