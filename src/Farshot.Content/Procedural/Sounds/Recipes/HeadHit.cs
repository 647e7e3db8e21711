/*
 * Staggers its onsets by a few milliseconds: crack and thud at 0, the ring at 5 ms and a duller
 * noise crunch at 10 ms. The ring lasts longest, fading out at about 0.226 s, so the voices all
 * finish inside the 0.3 s mix.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A crunchy crack over a thud with a small bright ring, 0.3 s.</summary>
public sealed record HeadHit : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        var mix = synth.Mix(0.3f);
        mix.Add(synth.Noise(701, Envelope.Percussive(0.0005f, 0.05f), 0.06f, new FrequencySweep(6000, 1500)), 0, 1.4f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(150, 60), Envelope.Percussive(0.002f, 0.18f), 0.2f), 0, 0.8f);
        mix.Add(synth.Tone(Waveform.Triangle, new FrequencySweep(1900, 1500), Envelope.Percussive(0.001f, 0.22f), 0.25f), 0.005f, 0.12f);
        mix.Add(synth.Noise(702, Envelope.Percussive(0.002f, 0.12f), 0.15f, new FrequencySweep(700, 200)), 0.01f, 1.5f);
        return mix.ToClip("head hit");
    }
}
