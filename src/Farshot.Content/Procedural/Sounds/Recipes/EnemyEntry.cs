/*
 * Sounds four low tones and a noise bed together under one shared swell, their pitches sinking
 * while the filters open.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A low, beating, darkening swell, about 1 s.</summary>
public sealed record EnemyEntry : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        var mix = synth.Mix(1.05f);
        // Attack and decay add up to the 0.9 s hold, so the level reaches 0.4 just as the release
        // starts; the 0.15 s release then ends exactly at the mix's 1.05 s. Lengthening any of
        // these needs a longer mix.
        var swell = new Envelope(0.6f, 0.3f, 0.4f, 0.15f);
        var dark = new FrequencySweep(250, 900);
        mix.Add(synth.Tone(Waveform.Saw, new FrequencySweep(55, 52), swell, 0.9f, dark), 0, 0.45f);
        // About 3 Hz above the saw before it, which makes the pair beat roughly three times a
        // second.
        mix.Add(synth.Tone(Waveform.Saw, new FrequencySweep(58.3f, 55), swell, 0.9f, dark), 0, 0.35f);
        mix.Add(synth.Tone(Waveform.Square, new FrequencySweep(77.8f, 73.4f), swell, 0.9f, new FrequencySweep(300, 600)), 0, 0.2f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(41, 36), swell, 0.9f), 0, 0.5f);
        mix.Add(synth.Noise(301, swell, 0.9f, new FrequencySweep(120, 400)), 0, 1.6f);
        return mix.ToClip("enemy entry");
    }
}
