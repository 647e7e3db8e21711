/*
 * Starts a long roar, a falling boom and a short snap together, then scatters 14 crackles whose
 * times and gains come from a seeded noise source.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A blast with a deep boom, a darkening roar and crackle, 1.5 s.</summary>
public sealed record Explosion : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        var mix = synth.Mix(1.5f);
        mix.Add(synth.Noise(901, new Envelope(0.004f, 1.45f, 0, 0), 1.5f, new FrequencySweep(6000, 150)), 0, 1.6f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(85, 28), new Envelope(0.003f, 1.1f, 0, 0), 1.2f), 0, 1f);
        mix.Add(synth.Noise(902, Envelope.Percussive(0.0003f, 0.02f), 0.03f, new FrequencySweep(15000)), 0, 1f);
        // The fixed seed keeps the scatter the same in every build. Two values are drawn per
        // crackle, time first and then gain, so adding or reordering a draw changes the crackles
        // that follow.
        var crackle = new NoiseSource(903);
        for (var i = 0; i < 14; i++)
        {
            // Maps a value in -1..1 to 0.08..0.88 s: 0 gives 0.48 s. The gain below likewise spans
            // 0.05..0.45.
            var at = 0.08f + 0.8f * (crackle.Next() * 0.5f + 0.5f);
            var gain = 0.25f + 0.2f * crackle.Next();
            mix.Add(synth.Noise(910 + i, Envelope.Percussive(0.0005f, 0.012f), 0.015f, new FrequencySweep(5000)), at, gain);
        }
        return mix.ToClip("explosion");
    }
}
