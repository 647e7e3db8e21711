/*
 * Stacks three voices at time 0 that die in turn, the noise after about 6 ms, the square after 12
 * ms and the sine after 36 ms, so the brightness goes first. Their envelopes finish inside their
 * holds, and the 0.06 s mix outlasts them.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A short bright UI tick.</summary>
public sealed record ButtonClick : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        var mix = synth.Mix(0.06f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(2600, 1700), Envelope.Percussive(0.0005f, 0.035f), 0.05f), 0, 0.6f);
        mix.Add(synth.Tone(Waveform.Square, new FrequencySweep(1300), Envelope.Percussive(0.0003f, 0.012f), 0.02f, new FrequencySweep(6000)), 0, 0.25f);
        mix.Add(synth.Noise(101, Envelope.Percussive(0.0002f, 0.006f), 0.01f, new FrequencySweep(12000)), 0, 0.5f);
        return mix.ToClip("button click");
    }
}
