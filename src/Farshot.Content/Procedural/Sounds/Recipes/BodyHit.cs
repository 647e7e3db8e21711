/*
 * Layers a falling sine thump and a noise slap, both starting at 0. Their envelopes reach silence
 * at 0.162 s and 0.081 s, inside their 0.2 s and 0.1 s holds, so neither is cut short.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A dull thud, 0.25 s.</summary>
public sealed record BodyHit : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        var mix = synth.Mix(0.25f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(120, 55), Envelope.Percussive(0.002f, 0.16f), 0.2f), 0, 0.9f);
        mix.Add(synth.Noise(601, Envelope.Percussive(0.001f, 0.08f), 0.1f, new FrequencySweep(900, 250)), 0, 2.2f);
        return mix.ToClip("body hit");
    }
}
