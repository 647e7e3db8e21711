/*
 * Layers a crack, a long noise tail, a falling sine boom and a tiny click at time 0, then repeats
 * the crack once as an echo.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A sharper, heavier shot with a rolling tail and an echo, 0.7 s.</summary>
public sealed record RifleShot : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        var mix = synth.Mix(0.7f);
        var crack = synth.Noise(501, Envelope.Percussive(0.0003f, 0.05f), 0.06f, new FrequencySweep(14000, 2500));
        mix.Add(crack, 0, 1.8f);
        // Reuses the same samples at a sixth of the first gain, so it relies on Add leaving the
        // voice unchanged. The first crack is silent by about 0.05 s, which keeps the echo at 0.13
        // s distinct.
        mix.Add(crack, 0.13f, 0.3f);
        mix.Add(synth.Noise(502, Envelope.Percussive(0.003f, 0.6f), 0.6f, new FrequencySweep(2500, 250)), 0, 0.9f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(130, 38), Envelope.Percussive(0.001f, 0.32f), 0.33f), 0, 1f);
        mix.Add(synth.Noise(503, Envelope.Percussive(0.0001f, 0.002f), 0.003f, new FrequencySweep(18000)), 0, 0.9f);
        return mix.ToClip("rifle shot");
    }
}
