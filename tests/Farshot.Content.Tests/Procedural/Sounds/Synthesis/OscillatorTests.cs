/*
 * Checks the wave shapes against phases counted in cycles, and that a synthesised tone of whole
 * cycles can be looped without a click.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;

namespace Farshot.Content.Tests.Procedural.Sounds.Synthesis;

public class OscillatorTests
{
    /// <summary>
    /// Whole cycles drop out of the phase, also below zero: 3.75 and -0.25 both stand for 0.75, the
    /// low point of sine and triangle.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 0.0, 0f)]
    [InlineData(Waveform.Sine, 0.25, 1f)]
    [InlineData(Waveform.Sine, 3.75, -1f)]
    [InlineData(Waveform.Square, 0.1, 1f)]
    [InlineData(Waveform.Square, 0.6, -1f)]
    [InlineData(Waveform.Saw, 0.0, 0f)]
    [InlineData(Waveform.Saw, 0.25, 0.5f)]
    [InlineData(Waveform.Saw, 0.75, -0.5f)]
    [InlineData(Waveform.Triangle, 0.0, 0f)]
    [InlineData(Waveform.Triangle, 0.25, 1f)]
    [InlineData(Waveform.Triangle, 0.5, 0f)]
    [InlineData(Waveform.Triangle, 1.75, -1f)]
    [InlineData(Waveform.Triangle, -0.25, -1f)]
    public void Waves_have_their_shape_at_every_cycle(object wave, double phase, float expected) =>
        Assert.Equal(expected, Oscillator.Sample((Waveform)wave, phase), 4);

    [Fact]
    public void A_steady_tone_of_whole_cycles_ends_where_the_next_round_begins()
    {
        // 441 Hz at 44100 samples a second is exactly 100 samples a cycle, so one second holds 441
        // whole cycles.
        var tone = new Synth(44100).Tone(Waveform.Sine, new FrequencySweep(441), Envelope.Steady, 1f);

        // One sample past the end lands back on the first sample.
        Assert.Equal(44100, tone.Length);
        Assert.Equal(0f, tone[0], 4);
        // The step across the seam must equal the first step inside the tone, about sin(2π / 100)
        // = 0.063.
        Assert.Equal(tone[1] - tone[0], tone[0] - tone[^1], 3);
    }
}
