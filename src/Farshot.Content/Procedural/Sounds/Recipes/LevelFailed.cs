/*
 * Steps down three semitone-spaced notes 0.3 s apart, then at 0.9 s plays a longer, sliding note
 * with a sine bass beneath it.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A sad phrase stepping down to a long wobbling note, 1.5 s.</summary>
public sealed record LevelFailed : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        var mix = synth.Mix(1.5f);
        // Hold plus release is 0.28 s, which leaves a 0.02 s gap before the next note.
        var step = new Envelope(0.02f, 0.1f, 0.7f, 0.08f);
        int[] phrase = [67, 66, 65];
        for (var i = 0; i < phrase.Length; i++)
            mix.Add(synth.Tone(Waveform.Saw, new FrequencySweep(Synth.Note(phrase[i])), step, 0.2f, new FrequencySweep(1800, 700)), i * 0.3f, 0.45f);
        var last = new Envelope(0.03f, 0.2f, 0.6f, 0.25f);
        // Carries on the descent from 65 to 64, then slides to 62; the bass makes the same slide
        // 24 semitones lower. Both end at 1.48 s, inside the mix.
        mix.Add(synth.Tone(Waveform.Saw, new FrequencySweep(Synth.Note(64), Synth.Note(62)), last, 0.33f, new FrequencySweep(1600, 300), vibratoDepth: 0.02f, vibratoRate: 6f), 0.9f, 0.5f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(Synth.Note(40), Synth.Note(38)), last, 0.33f), 0.9f, 0.35f);
        return mix.ToClip("level failed");
    }
}
