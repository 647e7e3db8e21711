namespace Farshot.Game.Duel;

/// <summary>
/// Where the meter's grades lie: the outer edge of each grade's band from the centre, head shot first. Scene data:
/// a level may widen or narrow the bands, but their order and the damages stay the game's.
/// </summary>
public sealed class MeterBands
{
    private readonly float[] edges;

    /// <summary>Bands with these outer edges, one a grade from the head shot out; they must grow strictly.</summary>
    public MeterBands(params float[] edges)
    {
        if (edges.Length != MeterGrade.Count)
            throw new ArgumentException($"The meter has {MeterGrade.Count} grades, so it needs {MeterGrade.Count} band edges, not {edges.Length}.", nameof(edges));
        for (var i = 0; i < edges.Length; i++)
            if (!(edges[i] > (i == 0 ? 0f : edges[i - 1])))
                throw new ArgumentException($"Band edges must grow outward from the centre; edge {i} ({edges[i]}) does not.", nameof(edges));
        this.edges = [.. edges];
    }

    /// <summary>The bands the grading was first written for, for an arrow sweeping within ±0.4769.</summary>
    public static MeterBands Standard { get; } = new(0.01f, 0.0602f, 0.1781f, 0.2893f, 0.3916f, 0.4769f);

    /// <summary>The outer edge of each grade's band, from the centre out; the meter's picture is drawn from these.</summary>
    public IReadOnlyList<float> Edges => edges;
}
