namespace Farshot.Content.Templates.Duel;

/// <summary>
/// How the meter's arrow sweeps: one pass from edge to edge takes <see cref="PassTime"/> seconds, and it crosses the
/// centre at <see cref="CentreSpeed"/> times its mean speed, making up for it towards the ends. The bands are the
/// game's; the sweep is how hard a level makes them to hit.
/// </summary>
public sealed record MeterSweep
{
    /// <summary>Seconds for one pass from edge to edge.</summary>
    public required float PassTime { get; init; }

    /// <summary>The arrow's speed through the centre as a share of its mean speed, above 0 and at most 1.</summary>
    public required float CentreSpeed { get; init; }

    /// <summary>
    /// Where the arrow stands, as a share of its reach either side of the centre, at <paramref name="u"/> from -1 (one
    /// edge) to 1 (the other) of a pass: a cubic whose slope at the centre is <see cref="CentreSpeed"/>.
    /// </summary>
    public float At(float u) => CentreSpeed * u + (1 - CentreSpeed) * u * u * u;

    /// <summary>Fails when the sweep could not play: no time for a pass, or a centre speed that stops or turns the arrow.</summary>
    public MeterSweep Checked() =>
        !(PassTime > 0) || !float.IsFinite(PassTime) ? throw new ArgumentOutOfRangeException(nameof(PassTime), PassTime, "A pass of the meter takes more than 0 seconds.")
        : !(CentreSpeed > 0 && CentreSpeed <= 1) ? throw new ArgumentOutOfRangeException(nameof(CentreSpeed), CentreSpeed, "The arrow crosses the centre at more than 0 and at most 1 times its mean speed.")
        : this;
}
