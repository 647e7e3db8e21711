using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A driving 4 s loop at 120 beats a minute: kick, hats, a pumping bass and a plucked minor riff.</summary>
public sealed record ArenaMusic : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        const float beat = 0.5f, length = 8 * beat;
        var mix = synth.Mix(length);
        var kick = Envelope.Percussive(0.002f, 0.16f);
        var hat = Envelope.Percussive(0.001f, 0.05f);
        var pluck = new Envelope(0.004f, 0.12f, 0.2f, 0.08f);
        int[] bass = [45, 45, 48, 43];
        int[] riff = [69, 72, 76, 72, 74, 72, 69, 67];
        for (var i = 0; i < 8; i++)
        {
            // Shifted off the beat, so the loop's seam falls in the decay between two kicks.
            var at = 0.3f + i * beat;
            mix.AddLooped(synth.Tone(Waveform.Sine, new FrequencySweep(120, 45), kick, 0.18f), at % length, 0.55f);
            mix.AddLooped(synth.Noise(700 + i, hat, 0.05f, new FrequencySweep(9000)), (at + beat / 2) % length, 0.12f);
            mix.AddLooped(synth.Tone(Waveform.Saw, new FrequencySweep(Synth.Note(bass[i / 2])), pluck, 0.2f, new FrequencySweep(600, 250)), (at + beat / 2) % length, 0.16f);
            mix.AddLooped(synth.Tone(Waveform.Square, new FrequencySweep(Synth.Note(riff[i])), pluck, 0.14f, new FrequencySweep(2400, 900)), (at + beat / 4) % length, 0.06f);
        }
        return mix.ToClip("arena music");
    }
}
