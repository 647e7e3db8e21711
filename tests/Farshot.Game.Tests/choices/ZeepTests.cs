/*
 * Follows one jeep ride from the call to the won level, in the sniper scene. Run builds that scene
 * and then the jeep, which needs the scene's scope, and fills _level and _jeep on the way. The
 * test calls Move on the driver once and afterwards steps the host, reading the path follower, the
 * scope's pivot and the hero's parent and local pose. The drive-off and the win are both timed
 * from the moment of the stop.
 */
using System.Numerics;
using Farshot.Content.Templates.Choices;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Paths;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Choices;

// The content's jeep parked 30 m off to the side of the sniper scene's vantage point, its road running past the hero.
public class ZeepTests : GameTest
{
    private static readonly Vector3 View = new(0, 60, 0);
    private static readonly Vector3 SeatTurn = new(0, 90, 0);

    private SniperScene _level = null!;
    private Jeep _jeep = null!;

    private HeadlessHost Run()
    {
        var road = new[] { new Vector3(30, 0, 14), new Vector3(12, 0, 14.5f), new Vector3(2, 0, 15), new Vector3(-20, 0, 16) };
        return Play([new SceneDefinition("1", ctx =>
        {
            _level = SniperFixture.Build(ctx.Scene, SniperSetup.One());
            _jeep = JeepTemplate.Build(ctx.Scene, road, 28f, _level.Scope, View, SeatTurn);
        })]);
    }

    private static bool Near(Vector3 expected, Vector3 actual) => Vector3.Distance(expected, actual) < 1e-3f;

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute value. The
    /// limit lets through a difference of about 1.6 degrees.
    /// </summary>
    private static bool SameTurn(Vector3 euler, Quaternion rotation) => MathF.Abs(Quaternion.Dot(Angles.FromEuler(euler), rotation)) > 0.9999f;

    [Fact]
    public void Summoned_the_jeep_drives_up_seats_the_hero_drives_off_with_him_a_second_later_and_the_level_is_won_three_seconds_after_the_stop()
    {
        var run = Run();
        var follower = _jeep.Root.RequireComponent<PathFollower>();
        var pivot = _level.Scope.targetScope;
        var hero = _level.Duel.Hero.Transform;
        // A second without a call shows that the jeep does not set off by itself.
        run.RunFor(1);
        Assert.Equal(0f, follower.Distance);

        _jeep.Driver.Move();
        Assert.True(follower.AutoFollow);
        // The extra 0.05 s lets the turn finish before the view is compared.
        run.RunFor(Zeep.TurnTime + 0.05);
        Assert.True(SameTurn(View, pivot.LocalRotation), $"view at {pivot.LocalEulerAngles}");

        var stopped = run.RunUntil(() => !follower.AutoFollow);
        Assert.Equal(28f, follower.Distance, 3);
        Assert.Same(_jeep.Root.Transform, hero.Parent);
        // The view is put back to zero so that the second turn can be seen; left as it was, the
        // later check would pass without any turn.
        pivot.LocalEulerAngles = Vector3.Zero;
        run.RunFor(Zeep.TurnTime + 0.05);
        Assert.True(Near(JeepTemplate.Seat, hero.LocalPosition), $"seated at {hero.LocalPosition}");
        Assert.True(SameTurn(SeatTurn, hero.LocalRotation));

        var drivingAgain = run.RunUntil(() => follower.AutoFollow);
        Timing.AssertAt(stopped + Zeep.DriveOffDelay, drivingAgain);
        run.RunFor(Zeep.TurnTime + 0.05);
        Assert.True(SameTurn(View, pivot.LocalRotation), "the second move turns the view again");
        // More than half a metre past the 28 m stop, so the jeep is truly moving and not merely
        // switched on.
        Assert.True(follower.Distance > 28.5f);
        // The position is local to the jeep, so an unchanged seat means the hero moves with it.
        Assert.True(Near(JeepTemplate.Seat, hero.LocalPosition), "the hero rides along");

        var won = run.RunUntil(() => _level.Duel.Hud.levelCompletedPanel.ActiveSelf);
        Timing.AssertAt(stopped + Zeep.WinDelay, won);
        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == Milestones.LevelWon);
    }
}
