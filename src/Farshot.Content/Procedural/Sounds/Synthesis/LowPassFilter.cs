namespace Farshot.Content.Procedural.Sounds.Synthesis;

/// <summary>A two-pole low-pass (two one-pole stages in a row): stable at any cutoff, so it can be swept while it runs.</summary>
internal sealed class LowPassFilter
{
    private readonly float _radiansPerSample;
    private float _coefficient;
    private float _first;
    private float _second;

    /// <summary>A filter for audio at <paramref name="sampleRate"/>, starting with its cutoff at <paramref name="cutoff"/> hertz.</summary>
    public LowPassFilter(int sampleRate, float cutoff)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        _radiansPerSample = 2 * MathF.PI / sampleRate;
        Cutoff = cutoff;
    }

    /// <summary>The cutoff in hertz; above it the sound falls away.</summary>
    public float Cutoff
    {
        get;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "The cutoff must be positive hertz.");
            field = value;
            _coefficient = 1 - MathF.Exp(-_radiansPerSample * value);
        }
    }

    /// <summary>Filters the next sample.</summary>
    public float Process(float input)
    {
        _first += _coefficient * (input - _first);
        _second += _coefficient * (_first - _second);
        return _second;
    }
}
