namespace Farshot.Content.Procedural.Sounds.Synthesis;

/// <summary>
/// An attack-decay-sustain-release level curve: rises to full over <see cref="Attack"/>, falls to
/// <see cref="Sustain"/> over <see cref="Decay"/>, holds while the note is held, then fades out over <see cref="Release"/>.
/// Falls are curved (fast then slow), which reads as natural decay.
/// </summary>
internal readonly struct Envelope
{
    /// <summary>Makes an envelope; times are seconds, <paramref name="sustain"/> is a level in 0..1.</summary>
    public Envelope(float attack, float decay, float sustain, float release)
    {
        if (!(attack >= 0) || !(decay >= 0) || !(release >= 0))
            throw new ArgumentOutOfRangeException(nameof(attack), $"Envelope times must be zero or more seconds (attack {attack}, decay {decay}, release {release}).");
        if (!(sustain is >= 0 and <= 1))
            throw new ArgumentOutOfRangeException(nameof(sustain), sustain, "Sustain is a level from 0 to 1.");
        Attack = attack;
        Decay = decay;
        Sustain = sustain;
        Release = release;
    }

    /// <summary>Seconds from silence to full level.</summary>
    public float Attack { get; }

    /// <summary>Seconds from full level down to the sustain level.</summary>
    public float Decay { get; }

    /// <summary>The level held after the decay, 0..1.</summary>
    public float Sustain { get; }

    /// <summary>Seconds from letting go to silence.</summary>
    public float Release { get; }

    /// <summary>A hit: up over <paramref name="attack"/>, down to silence over <paramref name="decay"/>.</summary>
    public static Envelope Percussive(float attack, float decay) => new(attack, decay, 0, 0);

    /// <summary>Full level throughout: for beds that must stay level across a loop seam.</summary>
    public static Envelope Steady => new(0, 0, 1, 0);

    /// <summary>The level at <paramref name="time"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float LevelAt(float time, float held)
    {
        if (time < 0) return 0;
        if (time < held) return HeldLevel(time);
        var x = Release > 0 ? (time - held) / Release : 1;
        if (x >= 1) return 0;
        var k = 1 - x;
        return HeldLevel(held) * k * k;
    }

    private float HeldLevel(float time)
    {
        if (time < Attack) return time / Attack;
        var t = time - Attack;
        if (t >= Decay) return Sustain;
        var k = 1 - t / Decay;
        return Sustain + (1 - Sustain) * k * k;
    }
}
