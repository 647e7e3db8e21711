/*
 * Plays four rising notes 0.12 s apart, then the same four together as a chord at 0.58 s, with
 * three high sine notes sprinkled over it.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;
using Farshot.Engine.Audio;

namespace Farshot.Content.Procedural.Sounds.Recipes;

/// <summary>A happy major arpeggio landing on a held chord, 1.5 s.</summary>
public sealed record LevelComplete : SoundRecipe
{
    internal override AudioClip Build(Synth synth)
    {
        var mix = synth.Mix(1.5f);
        // A note holds 0.14 s and releases over 0.25 s, so it rings on under the next ones; the
        // last starts at 0.36 s and fades out at 0.75 s, under the chord.
        var pluck = new Envelope(0.005f, 0.18f, 0.35f, 0.25f);
        int[] arpeggio = [72, 76, 79, 84];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            var at = i * 0.12f;
            mix.Add(synth.Tone(Waveform.Triangle, new FrequencySweep(Synth.Note(arpeggio[i])), pluck, 0.14f), at, 0.45f);
            mix.Add(synth.Tone(Waveform.Square, new FrequencySweep(Synth.Note(arpeggio[i])), pluck, 0.14f, new FrequencySweep(3000)), at, 0.12f);
        }
        // The chord holds 0.5 s and releases over 0.4 s, ending at 1.48 s, so a later start or a
        // longer release would overrun the 1.5 s mix.
        var chord = new Envelope(0.01f, 0.3f, 0.55f, 0.4f);
        foreach (var midi in (int[])[72, 76, 79, 84])
        {
            mix.Add(synth.Tone(Waveform.Triangle, new FrequencySweep(Synth.Note(midi)), chord, 0.5f, vibratoDepth: 0.004f, vibratoRate: 5.5f), 0.58f, 0.24f);
            mix.Add(synth.Tone(Waveform.Saw, new FrequencySweep(Synth.Note(midi)), chord, 0.5f, new FrequencySweep(2500, 900)), 0.58f, 0.06f);
        }
        // The notes 96, 100 and 103 are the chord's lower three raised by 24 semitones, so they
        // stay in harmony with it.
        var sparkle = Envelope.Percussive(0.002f, 0.15f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(Synth.Note(96)), sparkle, 0.15f), 0.6f, 0.15f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(Synth.Note(100)), sparkle, 0.15f), 0.72f, 0.12f);
        mix.Add(synth.Tone(Waveform.Sine, new FrequencySweep(Synth.Note(103)), sparkle, 0.15f), 0.84f, 0.1f);
        return mix.ToClip("level complete");
    }
}
