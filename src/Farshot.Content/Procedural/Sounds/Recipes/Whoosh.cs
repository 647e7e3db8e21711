using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A slow-motion bullet fly-by: an airy swell that brightens on approach and darkens as it passes, 1.2 s.</summary>
public sealed record Whoosh : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        // Two noise voices meet at the pass: one brightening on the way in, one darkening on the way out.
        var mix = synth.Mix(1.2f);
        mix.Add(synth.Noise(1101, new Envelope(0.55f, 0.1f, 0, 0), 0.65f, new FrequencySweep(250, 3000)), 0, 1.5f);
        mix.Add(synth.Noise(1102, new Envelope(0.05f, 0.6f, 0, 0), 0.65f, new FrequencySweep(3000, 200)), 0.5f, 1.5f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(900, 300), new Envelope(0.5f, 0.6f, 0, 0), 1.1f, vibratoDepth: 0.01f, vibratoRate: 9f), 0.05f, 0.12f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(60, 45), new Envelope(0.5f, 0.6f, 0, 0), 1.1f), 0.05f, 0.3f);
        return mix.ToClip("whoosh");
    }
}
