namespace Farshot.Content.Procedural.Sounds.Synthesis;

/// <summary>Renders voices (tones and noise shaped by envelopes, sweeps and a low-pass) and makes mixes, all at one sample rate.</summary>
internal sealed class Synth
{
    // Sweeps and vibrato move every this many samples: far below hearing, and it keeps start-up synthesis cheap.
    private const int ControlInterval = 32;

    /// <summary>A synth rendering at <paramref name="sampleRate"/>.</summary>
    public Synth(int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        SampleRate = sampleRate;
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The pitch in hertz of a MIDI note number (69 is A at 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>An empty mix <paramref name="seconds"/> long.</summary>
    public SoundMix Mix(float seconds) => new(seconds, SampleRate);

    /// <summary>
    /// A tone held for <paramref name="held"/> seconds plus the envelope's release. The pitch follows <paramref name="pitch"/>,
    /// wobbling by <paramref name="vibratoDepth"/> (a fraction of the pitch) at <paramref name="vibratoRate"/> hertz;
    /// a <paramref name="cutoff"/> darkens it through a low-pass.
    /// </summary>
    public float[] Tone(Waveform wave, FrequencySweep pitch, Envelope envelope, float held, FrequencySweep? cutoff = null, float vibratoDepth = 0, float vibratoRate = 0)
    {
        var samples = new float[LengthOf(held, envelope)];
        var filter = cutoff is { } c ? new LowPassFilter(SampleRate, c.From) : null;
        var last = Math.Max(1, samples.Length - 1);
        var step = 0.0;
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / (float)SampleRate;
            if (i % ControlInterval == 0)
            {
                var progress = i / (float)last;
                var frequency = pitch.At(progress);
                if (vibratoDepth != 0) frequency *= 1 + vibratoDepth * MathF.Sin(2 * MathF.PI * vibratoRate * time);
                step = frequency / (double)SampleRate;
                if (filter is not null) filter.Cutoff = cutoff!.Value.At(progress);
            }
            var s = Oscillator.Sample(wave, phase);
            if (filter is not null) s = filter.Process(s);
            samples[i] = s * envelope.LevelAt(time, held);
            phase += step;
        }
        return samples;
    }

    /// <summary>Seeded white noise through a low-pass swept along <paramref name="cutoff"/>, shaped by <paramref name="envelope"/>.</summary>
    public float[] Noise(int seed, Envelope envelope, float held, FrequencySweep cutoff)
    {
        var samples = new float[LengthOf(held, envelope)];
        var noise = new NoiseSource(seed);
        var filter = new LowPassFilter(SampleRate, cutoff.From);
        var last = Math.Max(1, samples.Length - 1);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlInterval == 0) filter.Cutoff = cutoff.At(i / (float)last);
            samples[i] = filter.Process(noise.Next()) * envelope.LevelAt(i / (float)SampleRate, held);
        }
        return samples;
    }

    private int LengthOf(float held, Envelope envelope)
    {
        if (!(held >= 0) || float.IsInfinity(held)) throw new ArgumentOutOfRangeException(nameof(held), held, "A voice is held for zero or more seconds.");
        var length = (int)MathF.Round((held + envelope.Release) * SampleRate);
        if (length == 0) throw new ArgumentOutOfRangeException(nameof(held), held, "A voice must last at least one sample.");
        return length;
    }
}
