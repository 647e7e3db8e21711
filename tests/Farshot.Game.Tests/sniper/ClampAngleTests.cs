using Farshot.Game.Sniper;

namespace Farshot.Game.Tests.Sniper;

public class ClampAngleTests
{
    [Theory]
    // Limits around 0: angles reported in 0..360 come back signed; beyond both limits, the nearer one by the short way.
    [InlineData(350, -30, 30, -10)]
    [InlineData(200, -30, 30, -30)]
    [InlineData(160, -30, 30, 30)]
    [InlineData(180, -30, 30, 30)]
    [InlineData(10, -30, 30, 10)]
    [InlineData(-30, -30, 30, -30)]
    [InlineData(30, -30, 30, 30)]
    // Limits straddling 360: small angles are lifted a turn.
    [InlineData(20, 330, 390, 380)]
    [InlineData(100, 330, 390, 390)]
    [InlineData(340, 330, 390, 340)]
    [InlineData(300, 330, 390, 330)]
    // Limits above 0 that do not straddle 360: an angle below is lifted, then goes to the nearer limit.
    [InlineData(5, 10, 60, 10)]
    [InlineData(200, 10, 60, 60)]
    // A minimum of exactly 0 shifts nothing, so 350 (ten below) clamps to the maximum.
    [InlineData(350, 0, 60, 60)]
    [InlineData(-10, 0, 60, 0)]
    // Limits the wrong way round give a limit back rather than throwing; a tie goes to the maximum.
    [InlineData(0, 30, -30, -30)]
    public void Clamps_with_the_shift_of_a_turn_the_limits_ask_for(float angle, float min, float max, float expected)
    {
        Assert.Equal(expected, new ScopeController().ClampAngle(angle, min, max), 3);
    }
}
