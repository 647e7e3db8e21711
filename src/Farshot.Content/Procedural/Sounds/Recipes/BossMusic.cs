/*
 * Steps through 16 beats of 0.375 s (160 a minute), laying a kick on the beat, a noise tick half a
 * beat later and, on every fourth beat, a three-voice stab. The last tick starts at 5.8125 s and
 * lasts 0.04 s, so nothing crosses the 6 s end and plain Add is enough.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>The boss fight's sting and groove, 6 s: low brass stabs over double-time drums.</summary>
public sealed record BossMusic : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        const float beat = 0.375f;
        var mix = synth.Mix(16 * beat);
        var kick = Envelope.Percussive(0.002f, 0.14f);
        var stab = new Envelope(0.01f, 0.2f, 0.4f, 0.2f);
        int[] roots = [40, 40, 43, 38];
        for (var i = 0; i < 16; i++)
        {
            var at = i * beat;
            mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(110, 40), kick, 0.16f), at, 0.5f);
            mix.Add(synth.Noise(900 + i, Envelope.Percussive(0.001f, 0.04f), 0.04f, new FrequencySweep(7000)), at + beat / 2, 0.1f);
            // Stabs fall on i = 0, 4, 8 and 12, so i / 4 walks the four roots; at i = 8 the root
            // is 43, at 3 s.
            if (i % 4 != 0) continue;
            var root = Synth.Note(roots[i / 4]);
            // Root, fifth and octave, with no third. A stab holds 0.5 s and releases over 0.2 s,
            // so it is silent well before the next, 1.5 s on.
            foreach (var ratio in (float[])[1f, 1.5f, 2f])
                mix.Add(synth.Tone(Waveform.Saw, new FrequencySweep(root * ratio), stab, 0.5f, new FrequencySweep(1800, 500)), at, 0.08f);
        }
        return mix.ToClip("boss fight");
    }
}
