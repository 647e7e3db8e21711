namespace Farshot.Game.Duel;

/// <summary>How the meter grades the arrow's stop: a head shot at the very centre, five body-shot grades further out.</summary>
public static class MeterGrade
{
    /// <summary>The grade of a head shot.</summary>
    public const int HeadShot = 0;

    // Outer edges of grades 0 to 5, from the centre.
    private static readonly float[] Edges = [0.01f, 0.0602f, 0.1781f, 0.2893f, 0.3916f, 0.4769f];
    private static readonly int[] Damages = [0, 180, 101, 96, 63, 38];

    /// <summary>
    /// The grade of a stop at <paramref name="x"/>. Bands are open intervals, except that -0.2893 belongs to grade 4.
    /// A stop in no band still grades, so the duel can always go on: on a boundary it takes the outer of the two
    /// bands (as -0.2893 does), and beyond the sweep it takes the outermost band.
    /// </summary>
    public static int Of(float x)
    {
        // Every comparison with NaN is false, so it would fall through to the centre and grade as a head shot.
        if (float.IsNaN(x)) throw new ArgumentOutOfRangeException(nameof(x), x, "The arrow's stop is not a number, so it cannot be graded.");
        var distance = MathF.Abs(x);
        for (var grade = 0; grade < Edges.Length; grade++)
        {
            var inner = grade <= 1 ? 0f : Edges[grade - 1];
            if (distance < Edges[grade] && (distance > inner || grade <= 1)) return grade;
        }
        var outer = 0;
        foreach (var edge in Edges)
            if (distance >= edge) outer++;
        return Math.Min(outer, Edges.Length - 1);
    }

    /// <summary>The outer edge of each grade's band, from the centre out; the meter's picture is drawn from these.</summary>
    public static IReadOnlyList<float> BandEdges => Edges;

    /// <summary>The damage of a body-shot grade (1-5).</summary>
    public static int DamageOf(int grade) =>
        grade is >= 1 and <= 5 ? Damages[grade] : throw new ArgumentOutOfRangeException(nameof(grade), grade, "Only body-shot grades 1 to 5 deal graded damage.");
}
