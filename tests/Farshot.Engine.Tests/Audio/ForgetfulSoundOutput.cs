using Farshot.Engine.Audio;

namespace Farshot.Engine.Tests.Audio;

/// <summary>An output that keeps no record, unlike the silent one, so that measuring allocations sees only the engine.</summary>
public sealed class ForgetfulSoundOutput : ISoundOutput
{
    private int _next;

    public int Play(AudioClip clip, float volume, bool loop) => ++_next;
    public int PlayStream(ISampleSource source, float volume) => ++_next;
    public void Stop(int voice) { }
    public void SetPaused(int voice, bool paused) { }
    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice) => voice == _next;
    public void Update(float realDelta) { }
}
