/*
 * Plays a groan of two gliding voices with breath noise over it, then a thud of sine and noise at
 * 0.72 s. The groan holds 0.55 s and releases over 0.2 s, ending at 0.75 s, so the thud lands
 * under the last of its fade.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A falling groan ending in a thud, 1 s.</summary>
public sealed record Death : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        var mix = synth.Mix(1f);
        var groan = new Envelope(0.04f, 0.3f, 0.5f, 0.2f);
        mix.Add(synth.Tone(Waveform.Saw, new FrequencySweep(320, 70), groan, 0.55f, new FrequencySweep(2000, 300), vibratoDepth: 0.03f, vibratoRate: 7f), 0, 0.45f);
        // Both ends of this glide are half those of the saw above, so it stays an octave below it
        // throughout, apart from the saw's vibrato.
        mix.Add(synth.Tone(Waveform.Square, new FrequencySweep(160, 35), groan, 0.55f, new FrequencySweep(800, 200)), 0, 0.2f);
        mix.Add(synth.Noise(801, new Envelope(0.05f, 0.4f, 0, 0), 0.45f, new FrequencySweep(1500, 300)), 0, 0.7f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(90, 40), Envelope.Percussive(0.002f, 0.25f), 0.25f), 0.72f, 0.8f);
        mix.Add(synth.Noise(802, Envelope.Percussive(0.001f, 0.1f), 0.1f, new FrequencySweep(700, 200)), 0.72f, 2f);
        return mix.ToClip("death");
    }
}
