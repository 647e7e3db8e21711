/*
 * Checks the generated sounds as raw samples: name, length, range, loudness, repeatability and,
 * for loops, the seam. EverySound feeds the general checks and Loops the seam check, with both
 * selecting clips from a GameSounds instance. The last test compares the table's names with
 * GameSounds.All, so a sound added there without a row fails.
 */
using Farshot.Content.Procedural.Sounds;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Engine.Audio;

namespace Farshot.Content.Tests.Procedural.Sounds;

public class GameSoundsTests
{
    /// <summary>
    /// Shared by all cases, so a clip built for one check is reused from the cache by the next.
    /// </summary>
    private static readonly GameSounds Sounds = new();

    // Selector, name, shortest and longest length in seconds.
    public static TheoryData<Func<GameSounds, AudioClip>, string, float, float> EverySound => new()
    {
        { s => s.Get(new ButtonClick()), "button click", 0.02f, 0.15f },
        { s => s.Get(new LevelComplete()), "level complete", 1.4f, 1.6f },
        { s => s.Get(new LevelFailed()), "level failed", 1.4f, 1.6f },
        { s => s.Get(new HeroEntry()), "hero entry", 0.8f, 1.2f },
        { s => s.Get(new EnemyEntry()), "enemy entry", 0.8f, 1.2f },
        { s => s.Get(new Gunshot()), "gunshot", 0.3f, 0.4f },
        { s => s.Get(new RifleShot()), "rifle shot", 0.3f, 1f },
        { s => s.Get(new BodyHit()), "body hit", 0.1f, 0.5f },
        { s => s.Get(new HeadHit()), "head hit", 0.1f, 0.5f },
        { s => s.Get(new MeterRunning()), "meter running", 0.8f, 1.2f },
        { s => s.Get(new Death()), "death", 0.5f, 1.5f },
        { s => s.Get(new Explosion()), "explosion", 1.3f, 1.7f },
        { s => s.Get(new RotorLoop()), "rotor loop", 0.5f, 1.5f },
        { s => s.Get(new Whoosh()), "whoosh", 0.6f, 1.6f },
        { s => s.Get(new ArenaMusic()), "arena music", 3.9f, 4.1f },
        { s => s.Get(new BossMusic()), "boss fight", 5.9f, 6.1f },
        { s => s.Get(new Footsteps()), "footsteps", 0.6f, 0.65f },
        { s => s.Get(new JeepEngine()), "jeep engine", 0.9f, 1.1f },
    };

    /// <summary>
    /// Nothing compares this list with the full table, so a new looping sound must be added here by
    /// hand to get its seam checked.
    /// </summary>
    public static TheoryData<Func<GameSounds, AudioClip>> Loops => new()
    {
        s => s.Get(new MeterRunning()),
        s => s.Get(new RotorLoop()),
        s => s.Get(new ArenaMusic()),
        s => s.Get(new Footsteps()),
        s => s.Get(new JeepEngine()),
    };

    [Theory]
    [MemberData(nameof(EverySound))]
    public void Every_sound_is_an_audible_in_range_clip_of_its_length(Func<GameSounds, AudioClip> select, string name, float shortest, float longest)
    {
        var clip = select(Sounds);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.NotEmpty(clip.Samples);
        Assert.InRange(clip.Length, shortest, longest);
        var sumOfSquares = 0.0;
        foreach (var s in clip.Samples)
        {
            // Asked before the range check so that a NaN or infinity is reported with the sound's
            // name.
            Assert.True(float.IsFinite(s), $"{name} holds a non-finite sample.");
            Assert.InRange(s, -1f, 1f);
            sumOfSquares += s * s;
        }
        // This is the root mean square, so one loud click cannot pass for a sound: a single
        // full-scale sample among 44100 gives only about 0.005.
        Assert.True(Math.Sqrt(sumOfSquares / clip.Samples.Length) > 0.02, $"{name} is nearly silent.");
    }

    [Theory]
    [MemberData(nameof(EverySound))]
    public void Every_sound_is_cached_and_builds_the_same_every_time(Func<GameSounds, AudioClip> select, string name, float shortest, float longest)
    {
        // The table's rows have four columns, so the method must accept them all; the discard
        // marks three as unused on purpose.
        _ = (name, shortest, longest);
        var fresh = new GameSounds();

        // The first check proves the cache within one instance. The second compares two instances,
        // whose clips were built separately, so a recipe with unseeded randomness would fail it.
        Assert.Same(select(fresh), select(fresh));
        Assert.Equal(select(Sounds).Samples, select(fresh).Samples);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_join_without_a_click(Func<GameSounds, AudioClip> select)
    {
        var samples = select(Sounds).Samples;
        // At 44100 samples a second this is 10 ms on each side of the seam.
        var window = 441;

        // Played round, the last sample is followed by the first: that step must be no bigger than an ordinary one.
        Assert.True(Math.Abs(samples[0] - samples[^1]) < 0.05f, $"Seam step {samples[0] - samples[^1]}");
        var head = Rms(samples.AsSpan(0, window));
        var tail = Rms(samples.AsSpan(samples.Length - window));
        // The louder side sets the tolerance: 0.2 against 0.16 passes, as 0.04 is within 0.055,
        // while 0.2 against 0.14 fails. The added 0.005 keeps near-silent ends from failing over
        // tiny differences.
        Assert.True(Math.Abs(head - tail) <= 0.25 * Math.Max(head, tail) + 0.005, $"Level before the seam {tail}, after it {head}");
    }

    [Fact]
    public void All_lists_each_sound_once_and_the_table_covers_them()
    {
        var listed = Sounds.All.Select(c => c.Name).ToList();
        var tested = EverySound.Select(row => (string)row[1]).ToList();

        Assert.Equal(listed.Count, listed.Distinct().Count());
        // Both sides are sorted because only the set of names matters, not the order of the table.
        Assert.Equal(tested.Order(), listed.Order());
    }

    /// <summary>
    /// Needs at least one sample, since an empty span would divide zero by zero and give NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += s * s;
        return Math.Sqrt(sum / samples.Length);
    }
}
