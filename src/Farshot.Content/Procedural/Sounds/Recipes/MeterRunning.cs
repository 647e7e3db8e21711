using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A 1 s seamless loop of ticks over a pulsing drone: tension while the shot meter runs.</summary>
public sealed record MeterRunning : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        // 1 s holding whole cycles of 110 Hz, 220 Hz and the 4 Hz pulse, so the seam is just the next sample.
        var mix = synth.Mix(1f);
        var drone = synth.Tone(Waveform.Sine, new FrequencySweep(110), Envelope.Steady, 1f);
        var pulse = synth.Tone(Waveform.Sine, new FrequencySweep(4), Envelope.Steady, 1f);
        for (var i = 0; i < drone.Length; i++) drone[i] *= 0.6f + 0.4f * pulse[i];
        mix.Add(drone, 0, 0.3f);
        mix.Add(synth.Tone(Waveform.Triangle, new FrequencySweep(220), Envelope.Steady, 1f), 0, 0.06f);
        var tick = Envelope.Percussive(0.0005f, 0.02f);
        for (var i = 0; i < 8; i++)
        {
            var accent = i % 2 == 0;
            var voice = synth.Tone(Waveform.Square, new FrequencySweep(accent ? 1760 : 1320), tick, 0.025f, new FrequencySweep(5000));
            mix.AddLooped(voice, 0.0625f + i * 0.125f, accent ? 0.3f : 0.18f);
        }
        return mix.ToClip("meter running");
    }
}
