using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Synthesis;

/// <summary>A fixed-length bus that voices are summed into, soft-clipped into a clip at the end.</summary>
internal sealed class SoundMix
{
    private readonly float[] _samples;

    /// <summary>An empty mix <paramref name="seconds"/> long.</summary>
    public SoundMix(float seconds, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        if (!(seconds > 0) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A mix must last a positive number of seconds.");
        SampleRate = sampleRate;
        _samples = new float[(int)MathF.Round(seconds * sampleRate)];
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Adds <paramref name="voice"/> from <paramref name="at"/> seconds, scaled by <paramref name="gain"/>; whatever runs past the end is cut.</summary>
    public void Add(float[] voice, float at, float gain = 1f)
    {
        var start = StartOf(at);
        var count = Math.Min(voice.Length, _samples.Length - start);
        for (var i = 0; i < count; i++) _samples[start + i] += voice[i] * gain;
    }

    /// <summary>Adds <paramref name="voice"/> as on a loop: whatever runs past the end comes back in at the start, so the seam stays continuous.</summary>
    public void AddLooped(float[] voice, float at, float gain = 1f)
    {
        var start = StartOf(at);
        for (var i = 0; i < voice.Length; i++) _samples[(start + i) % _samples.Length] += voice[i] * gain;
    }

    /// <summary>The mix as a clip, each sample passed through a soft clipper so peaks round off inside -1..1 instead of cracking.</summary>
    public AudioClip ToClip(string name)
    {
        var output = new float[_samples.Length];
        for (var i = 0; i < output.Length; i++) output[i] = MathF.Tanh(_samples[i]);
        return new AudioClip(name, output, SampleRate);
    }

    private int StartOf(float at)
    {
        var start = (int)MathF.Round(at * SampleRate);
        if (!(at >= 0) || start >= _samples.Length)
            throw new ArgumentOutOfRangeException(nameof(at), at, $"A voice must start within the mix's {_samples.Length / (float)SampleRate} seconds.");
        return start;
    }
}
