using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A 1 s seamless loop of helicopter blade thumps over a turbine whine.</summary>
public sealed record RotorLoop : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        // Ten blade thumps a second, the seam falling in the quiet between two; the whine holds whole cycles over the 1 s loop.
        var mix = synth.Mix(1f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(1150), Envelope.Steady, 1f), 0, 0.04f);
        mix.Add(synth.Tone(Waveform.Triangle, new FrequencySweep(575), Envelope.Steady, 1f), 0, 0.03f);
        var thump = Envelope.Percussive(0.006f, 0.07f);
        for (var i = 0; i < 10; i++)
        {
            var at = 0.01f + i * 0.1f;
            mix.AddLooped(synth.Noise(1001 + i, thump, 0.08f, new FrequencySweep(1100, 300)), at, 2.6f);
            mix.AddLooped(synth.Tone(Waveform.Sine, new FrequencySweep(75, 50), thump, 0.08f), at, 0.45f);
        }
        return mix.ToClip("rotor loop");
    }
}
