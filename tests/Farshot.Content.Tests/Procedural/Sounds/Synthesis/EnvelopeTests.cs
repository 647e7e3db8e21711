/*
 * Checks the loudness curve that Envelope.LevelAt gives for a time and a hold length, and that the
 * constructor refuses impossible settings.
 */
using Farshot.Content.Procedural.Sounds.Synthesis;

namespace Farshot.Content.Tests.Procedural.Sounds.Synthesis;

public class EnvelopeTests
{
    // Attack 0.1, decay 0.2 to sustain 0.5, release 0.4, note held for 1 s.
    [Theory]
    [InlineData(-0.01f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.625f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.99f, 0.5f)]
    [InlineData(1.2f, 0.125f)]
    [InlineData(1.4f, 0f)]
    [InlineData(2f, 0f)]
    public void Level_follows_attack_decay_sustain_and_release(float time, float expected)
    {
        var envelope = new Envelope(0.1f, 0.2f, 0.5f, 0.4f);

        // Falls follow a square, not a straight line. At 0.2 half the decay is left, so 0.5 + 0.5
        // * 0.5 * 0.5 = 0.625; at 1.2 half the release is left, so 0.5 * 0.5 * 0.5 = 0.125.
        Assert.Equal(expected, envelope.LevelAt(time, held: 1f), 3);
    }

    [Fact]
    public void Letting_go_during_the_attack_releases_from_the_level_reached()
    {
        var envelope = new Envelope(1f, 0, 1, 1f);

        // The attack had reached 0.25 when let go. At 0.75 half of the release is left, squared to
        // 0.25.
        Assert.Equal(0.25f * 0.25f, envelope.LevelAt(0.75f, held: 0.25f), 3);
    }

    /// <summary>
    /// NaN needs its own row because it slips past a plain below-zero comparison.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0, 0.5f, 0)]
    [InlineData(0, -0.1f, 0.5f, 0)]
    [InlineData(0, 0, 0.5f, -0.1f)]
    [InlineData(0, 0, 1.5f, 0)]
    [InlineData(float.NaN, 0, 0.5f, 0)]
    public void Impossible_envelopes_are_refused(float attack, float decay, float sustain, float release) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Envelope(attack, decay, sustain, release));
}
