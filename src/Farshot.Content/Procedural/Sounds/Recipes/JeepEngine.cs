using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A 1 s seamless loop of a four-cylinder engine at a steady idle: firing pulses over a low growl.</summary>
public sealed record JeepEngine : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        // Twenty-four firing pulses a second; the growl holds whole cycles, so the loop's ends meet.
        var mix = synth.Mix(1f);
        mix.Add(synth.Tone(Waveform.Triangle, new FrequencySweep(48), Envelope.Steady, 1f), 0, 0.3f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(24), Envelope.Steady, 1f), 0, 0.25f);
        var pulse = Envelope.Percussive(0.002f, 0.03f);
        for (var i = 0; i < 24; i++)
            mix.AddLooped(synth.Noise(2101 + i, pulse, 0.035f, new FrequencySweep(900, 200)), i / 24f, i % 2 == 0 ? 0.9f : 0.6f);
        return mix.ToClip("jeep engine");
    }
}
