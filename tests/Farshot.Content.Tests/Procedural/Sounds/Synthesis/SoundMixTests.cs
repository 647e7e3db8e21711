/*
 * Checks how SoundMix places voices on its timeline, limits their sum and refuses bad start times,
 * and that Synth noise depends on its seed. Mixes are tiny, a few samples long, so expected clips
 * can be written out by hand.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;

namespace Farshot.Content.Tests.Procedural.Sounds.Synthesis;

public class SoundMixTests
{
    [Fact]
    public void Looped_voices_wrap_past_the_end_and_plain_ones_are_cut()
    {
        var looped = new SoundMix(1f, 4);
        var plain = new SoundMix(1f, 4);
        float[] voice = [0.1f, 0.2f, 0.3f];

        // One second at 4 samples a second gives 4 slots, and 0.5 s is slot 2. The voice's third
        // sample falls on slot 4, which wraps to slot 0 or is dropped.
        looped.AddLooped(voice, at: 0.5f);
        plain.Add(voice, at: 0.5f);

        // The tolerance leaves room for the slight bending the limiter gives even quiet samples.
        Assert.Equal([0.3f, 0, 0.1f, 0.2f], looped.ToClip("looped").Samples, (a, b) => Math.Abs(a - b) < 0.01f);
        Assert.Equal([0, 0, 0.1f, 0.2f], plain.ToClip("plain").Samples, (a, b) => Math.Abs(a - b) < 0.01f);
    }

    [Fact]
    public void Loud_sums_round_off_inside_the_range_and_quiet_ones_pass_almost_untouched()
    {
        var mix = new SoundMix(1f, 3);
        mix.Add([0.05f, 0.9f, -0.9f], at: 0, gain: 1f);
        // With gain the loud slots add up to 0.9 + 1.8 = 2.7, far past full scale.
        mix.Add([0, 0.9f, -0.9f], at: 0, gain: 2f);

        var samples = mix.ToClip("loud").Samples;

        Assert.Equal(0.05f, samples[0], 3);
        Assert.InRange(samples[1], 0.95f, 1f);
        Assert.InRange(samples[2], -1f, -0.95f);
        // Exact equality: the limiter must treat both signs alike.
        Assert.Equal(-samples[1], samples[2]);
    }

    /// <summary>
    /// A start equal to the length, 1 s here, is already outside.
    /// </summary>
    [Theory]
    [InlineData(-0.1f)]
    [InlineData(1f)]
    [InlineData(float.NaN)]
    public void A_voice_starting_outside_the_mix_is_refused(float at)
    {
        var mix = new SoundMix(1f, 100);

        Assert.Throws<ArgumentOutOfRangeException>(() => mix.Add([1f], at));
        Assert.Throws<ArgumentOutOfRangeException>(() => mix.AddLooped([1f], at));
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        var synth = new Synth(1000);
        var envelope = Envelope.Steady;

        var first = synth.Noise(7, envelope, 0.5f, new FrequencySweep(400));
        var again = synth.Noise(7, envelope, 0.5f, new FrequencySweep(400));
        var other = synth.Noise(8, envelope, 0.5f, new FrequencySweep(400));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }
}
