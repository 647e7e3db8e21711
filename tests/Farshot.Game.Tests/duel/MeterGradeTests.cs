/*
 * Pins the table that turns the arrow's distance from the centre into a grade and a grade into
 * damage. The rows sit on both sides of each band's edge, with both signs, and run out to
 * infinity, where the outermost band still holds. Of and DamageOf are also checked for refusing
 * input that has no answer.
 */
using Farshot.Game.Duel;

namespace Farshot.Game.Tests.Duel;

public class MeterGradeTests
{
    // Grade 0 is the head shot, which deals no graded damage (null).
    [Theory]
    [InlineData(0f, 0, null)]
    [InlineData(0.0099f, 0, null)]
    [InlineData(-0.0099f, 0, null)]
    [InlineData(0.01f, 1, 180)]
    [InlineData(-0.01f, 1, 180)]
    [InlineData(0.035f, 1, 180)]
    [InlineData(-0.0601f, 1, 180)]
    [InlineData(0.0602f, 2, 101)]
    [InlineData(-0.0602f, 2, 101)]
    [InlineData(0.12f, 2, 101)]
    [InlineData(-0.178f, 2, 101)]
    [InlineData(0.1781f, 3, 96)]
    [InlineData(-0.1781f, 3, 96)]
    [InlineData(0.25f, 3, 96)]
    [InlineData(-0.2892f, 3, 96)]
    [InlineData(0.2893f, 4, 63)]
    [InlineData(-0.2893f, 4, 63)]
    [InlineData(0.34f, 4, 63)]
    [InlineData(-0.3915f, 4, 63)]
    [InlineData(0.3916f, 5, 38)]
    [InlineData(-0.3916f, 5, 38)]
    [InlineData(0.45f, 5, 38)]
    [InlineData(-0.4768f, 5, 38)]
    [InlineData(0.4769f, 5, 38)]
    [InlineData(-0.4769f, 5, 38)]
    [InlineData(0.7f, 5, 38)]
    [InlineData(-3f, 5, 38)]
    [InlineData(float.PositiveInfinity, 5, 38)]
    public void A_stop_grades_by_its_distance_from_the_centre_and_boundaries_take_the_outer_band(float x, int grade, int? damage)
    {
        // For example, -0.0601 is still grade 1 and deals 180, while -0.0602 is already grade 2
        // and deals 101.
        Assert.Equal(grade, MeterGrade.Of(x));
        if (damage is { } d) Assert.Equal(d, MeterGrade.DamageOf(grade));
    }

    [Fact]
    public void A_stop_that_is_not_a_number_is_refused()
    {
        // NaN compares false with every bound, so no band can rightly claim it.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => MeterGrade.Of(float.NaN));
        Assert.Contains("arrow", error.Message);
    }

    /// <summary>
    /// These are the head-shot grade, the first number past the last band, and a negative one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-1)]
    public void Only_body_shot_grades_have_a_damage(int grade)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => MeterGrade.DamageOf(grade));
        Assert.Contains("grades 1 to 5", error.Message);
    }
}
