/*
 * Places two steps 0.31 s apart, half the 0.62 s length, so the gap from the second step round to
 * the next first one is also 0.31 s. Sound runs only from 0.08 s to 0.43 s, which leaves the
 * loop's seam in silence.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>Two soft steps on dry ground, a loop of 0.62 s (one running stride).</summary>
public sealed record Footsteps : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        var mix = synth.Mix(0.62f);
        for (var step = 0; step < 2; step++)
        {
            mix.Add(synth.Noise(811 + step, Envelope.Percussive(0.002f, 0.07f), 0.04f, new FrequencySweep(1400, 500)), 0.08f + step * 0.31f, 0.5f);
            mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(90, 60), Envelope.Percussive(0.002f, 0.06f), 0.03f), 0.08f + step * 0.31f, 0.35f);
        }
        return mix.ToClip("footsteps");
    }
}
