namespace Farshot.Game.Duel;

/// <summary>How the meter grades the arrow's stop: a head shot at the very centre, five body-shot grades further out.</summary>
public static class MeterGrade
{
    /// <summary>The grade of a head shot.</summary>
    public const int HeadShot = 0;

    /// <summary>How many grades there are: the head shot and five body shots.</summary>
    public const int Count = 6;

    private static readonly int[] Damages = [0, 180, 101, 96, 63, 38];

    // The outer edge of each grade's band from the centre, for an arrow sweeping within the last edge.
    private static readonly float[] BandEdges = [0.01f, 0.0602f, 0.1781f, 0.2893f, 0.3916f, 0.4769f];

    /// <summary>The outer edge of each grade's band, from the centre out; the meter's picture is drawn from these.</summary>
    public static IReadOnlyList<float> Edges => BandEdges;

    /// <summary>
    /// The grade of a stop at <paramref name="x"/>, the arrow's offset from the bar's centre. Bands are open intervals,
    /// except that the inner edge of grade 4 on the left belongs to it. A stop in no band still grades, so the duel can
    /// always go on: on a boundary it takes the outer of the two bands (as that edge does), beyond the sweep the outermost.
    /// </summary>
    public static int Of(float x)
    {
        // Every comparison with NaN is false, so it would fall through to the centre and grade as a head shot.
        if (float.IsNaN(x)) throw new ArgumentOutOfRangeException(nameof(x), x, "The arrow's stop is not a number, so it cannot be graded.");
        var edges = BandEdges;
        var distance = MathF.Abs(x);
        for (var grade = 0; grade < edges.Length; grade++)
        {
            var inner = grade <= 1 ? 0f : edges[grade - 1];
            if (distance < edges[grade] && (distance > inner || grade <= 1)) return grade;
        }
        var outer = 0;
        foreach (var edge in edges)
            if (distance >= edge) outer++;
        return Math.Min(outer, edges.Length - 1);
    }

    /// <summary>The damage of a body-shot grade (1-5).</summary>
    public static int DamageOf(int grade) =>
        grade is >= 1 and <= 5 ? Damages[grade] : throw new ArgumentOutOfRangeException(nameof(grade), grade, "Only body-shot grades 1 to 5 deal graded damage.");
}
