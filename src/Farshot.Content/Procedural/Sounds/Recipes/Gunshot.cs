/*
 * Layers three noise voices and a falling sine, all starting at 0: a 3 ms click, a bright crack
 * gone in about 0.09 s, the thump at 0.22 s and a duller tail held for 0.3 s. The separate seeds
 * give the noise layers different samples, and the 0.35 s mix leaves room after the longest.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A punchy pistol shot: a fast-decaying noise crack over a low thump, 0.35 s.</summary>
public sealed record Gunshot : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        var mix = synth.Mix(0.35f);
        mix.Add(synth.Noise(401, Envelope.Percussive(0.0005f, 0.09f), 0.1f, new FrequencySweep(9000, 1200)), 0, 1.6f);
        mix.Add(synth.Noise(402, Envelope.Percussive(0.002f, 0.3f), 0.3f, new FrequencySweep(1800, 300)), 0, 0.6f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(160, 45), Envelope.Percussive(0.001f, 0.22f), 0.25f), 0, 0.9f);
        mix.Add(synth.Noise(403, Envelope.Percussive(0.0001f, 0.003f), 0.004f, new FrequencySweep(16000)), 0, 0.8f);
        return mix.ToClip("gunshot");
    }
}
