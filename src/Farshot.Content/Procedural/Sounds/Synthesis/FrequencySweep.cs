namespace Farshot.Content.Procedural.Sounds.Synthesis;

/// <summary>A frequency (a pitch or a filter cutoff) gliding from <see cref="From"/> to <see cref="To"/> over a voice, evenly in pitch.</summary>
internal readonly struct FrequencySweep
{
    /// <summary>A glide between two frequencies in hertz.</summary>
    public FrequencySweep(float from, float to)
    {
        if (!(from > 0) || !(to > 0) || float.IsInfinity(from) || float.IsInfinity(to))
            throw new ArgumentOutOfRangeException(nameof(from), $"Sweep frequencies must be positive hertz (from {from}, to {to}).");
        From = from;
        To = to;
    }

    /// <summary>A frequency that stays put.</summary>
    public FrequencySweep(float hertz) : this(hertz, hertz)
    {
    }

    /// <summary>The starting frequency in hertz.</summary>
    public float From { get; }

    /// <summary>The final frequency in hertz.</summary>
    public float To { get; }

    /// <summary>The frequency at <paramref name="progress"/> through the voice (0 start, 1 end). Exponential, so an octave takes the same time anywhere.</summary>
    public float At(float progress) => From * MathF.Pow(To / From, Math.Clamp(progress, 0, 1));
}
