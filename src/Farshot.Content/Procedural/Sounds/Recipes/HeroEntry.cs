/*
 * Builds a rise from noise and a saw climbing two octaves, then brings in a chord and a bass note
 * together at 0.42 s. The noise peaks at 0.4 s, just before the chord, while the saw is already
 * fading.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A rising whoosh opening onto a bright major chord, about 1 s.</summary>
public sealed record HeroEntry : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        var mix = synth.Mix(1.05f);
        mix.Add(synth.Noise(201, new Envelope(0.4f, 0.25f, 0, 0), 0.65f, new FrequencySweep(300, 7000)), 0, 0.9f);
        mix.Add(synth.Tone(Waveform.Saw, new FrequencySweep(180, 720), new Envelope(0.35f, 0.1f, 0, 0), 0.45f, new FrequencySweep(600, 4000)), 0, 0.18f);
        var brass = new Envelope(0.03f, 0.2f, 0.6f, 0.2f);
        // A C major chord with its root doubled at the top; the triangle doubles these notes an
        // octave higher. Held 0.4 s and released over 0.2 s, the chord ends at 1.02 s, inside the
        // 1.05 s mix.
        foreach (var midi in (int[])[60, 64, 67, 72])
        {
            mix.Add(synth.Tone(Waveform.Saw, new FrequencySweep(Synth.Note(midi)), brass, 0.4f, new FrequencySweep(900, 3500)), 0.42f, 0.16f);
            mix.Add(synth.Tone(Waveform.Triangle, new FrequencySweep(Synth.Note(midi + 12)), brass, 0.4f), 0.42f, 0.08f);
        }
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(Synth.Note(36)), Envelope.Percussive(0.01f, 0.5f), 0.5f), 0.42f, 0.4f);
        return mix.ToClip("hero entry");
    }
}
