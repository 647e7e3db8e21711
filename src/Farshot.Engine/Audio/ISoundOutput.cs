namespace Farshot.Engine.Audio;

/// <summary>Where sound goes: a device on the desktop, or nowhere in headless runs.</summary>
public interface ISoundOutput
{
    /// <summary>Starts a voice playing <paramref name="clip"/>; returns its id.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>Starts a voice playing <paramref name="source"/> as its samples arrive; returns its id. Missing samples play as silence.</summary>
    int PlayStream(ISampleSource source, float volume);

    /// <summary>Stops a voice for good.</summary>
    void Stop(int voice);

    /// <summary>Pauses or resumes a voice.</summary>
    void SetPaused(int voice, bool paused);

    /// <summary>Changes a voice's volume (0..1).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>True while a voice is playing (not ended, stopped or paused).</summary>
    bool IsPlaying(int voice);

    /// <summary>Advances by a frame of real time; lets outputs retire ended voices.</summary>
    void Update(float realDelta);
}
