namespace Farshot.Content.Procedural.Sounds.Synthesis;

/// <summary>Waveform values by phase. Sine, saw and triangle start at zero and rise, so a whole number of cycles ends where it began.</summary>
internal static class Oscillator
{
    /// <summary>The wave's value in -1..1 at <paramref name="phase"/>, counted in cycles (only the fraction matters).</summary>
    public static float Sample(Waveform wave, double phase)
    {
        var f = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => MathF.Sin(2 * MathF.PI * (float)f),
            Waveform.Square => f < 0.5 ? 1f : -1f,
            Waveform.Saw => (float)(2 * ((f + 0.5) % 1.0) - 1),
            Waveform.Triangle => (float)(1 - 4 * Math.Abs((f + 0.25) % 1.0 - 0.5)),
            _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "Unknown waveform."),
        };
    }
}
