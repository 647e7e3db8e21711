/*
 * Checks the thrown object's path, its release, flight and landing, and the replay that follows a
 * good throw. Run plays the throw level and fills _level, which holds a correct and a wrong
 * trajectory script and the knife. Some tests call the script's methods directly and read its
 * points, while others start a throw and step the host until the scene shows the next stage. A
 * landing is told by the reach object turning active, a miss by the knife turning inactive.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Physics;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Choices;

public class TrajectoryScriptTests : GameTest
{
    private ThrowScene _level = null!;

    private HeadlessHost Run() => Play([ThrowFixture.Level(s => _level = s)]);

    private bool Logged(HeadlessHost run, string line) => run.Runtime.Log.Lines.Any(l => l.Text == line);

    [Theory]
    [InlineData(TrajectoryScript.direction.y)]
    [InlineData(TrajectoryScript.direction.x)]
    public void The_arc_is_21_points_from_the_object_to_the_end_rising_by_the_sine_and_the_first_sampling_is_straight(TrajectoryScript.direction axis)
    {
        Run();
        var arc = _level.Throw.Correct;
        arc.axis = axis;
        var start = arc.car.Transform.Position;
        var end = ThrowFixture.Target;
        // The lift follows the chosen axis: up for y, sideways along X for x.
        var lift = axis == TrajectoryScript.direction.y ? WorldAxes.Up : Vector3.UnitX;

        // Sampled twice because the first call gives a straight line and the second gives the arc.
        // The middle point is taken between the calls, and as a struct it keeps its value when the
        // list is filled again.
        arc.Trajectory();
        var straight = arc.points[10];
        arc.Trajectory();

        Assert.Equal(TrajectoryScript.PointCount, arc.points.Count);
        Assert.Equal(start, arc.points[0]);
        Assert.Equal(end, arc.points[20]);
        Assert.True(Vector3.Distance((start + end) / 2, straight) < 1e-4f, $"first sampling's middle {straight}");
        Assert.True(Vector3.Distance((start + end) / 2 + lift * ThrowFixture.ArcHeight, arc.points[10]) < 1e-4f, $"peak {arc.points[10]}");
        // Point 5 of 20 lies a quarter of the way along, where the sine of pi/4 lifts it by about
        // 0.707 of the arc height; point 10 gets the full height.
        var quarter = Vector3.Lerp(start, end, 0.25f) + lift * ThrowFixture.ArcHeight * MathF.Sin(MathF.PI / 4);
        Assert.True(Vector3.Distance(quarter, arc.points[5]) < 1e-4f, $"quarter {arc.points[5]}");
    }

    [Fact]
    public void The_throw_lets_go_0_55_s_after_the_hero_s_throw_begins_lands_on_the_target_and_replays_its_flight_a_second_later()
    {
        var run = Run();
        var arc = _level.Throw.Correct;
        var knife = _level.Throw.Knife;
        // The parent is read before the throw, since the release is recognised by the knife losing
        // it. The later null check proves that it had one to lose.
        var hand = knife.Transform.Parent;

        var thrown = run.Now;
        arc.Throw();
        run.Frame();
        Assert.Equal(PlayerAnimations.Throw, _level.Duel.Hero.animator.CurrentState);
        var released = run.RunUntil(() => knife.Transform.Parent is null);
        Timing.AssertAt(thrown + TrajectoryScript.ReleaseDelay, released);
        Assert.NotNull(hand);

        var landed = run.RunUntil(() => _level.Throw.Reach.ActiveSelf);
        Assert.Equal(ThrowFixture.Target, knife.Transform.Position);
        Assert.False(knife.RequireComponent<Rigidbody>().IsKinematic);
        // A miss logs this line as well, so the absent fail line is what marks the throw as good.
        Assert.True(Logged(run, "gg"));
        Assert.False(Logged(run, "Level Fail!!"));

        var replayed = run.RunUntil(() => _level.Throw.ReplayView.ActiveSelf);
        Timing.AssertAt(landed + arc.replayDelay, replayed);
        Assert.False(_level.Duel.Views.mainCamera.ActiveSelf);
        // The script now moves the replay knife in place of the thrown one, which is gone a frame
        // later.
        Assert.Same(_level.Throw.ReplayKnife, arc.car);
        run.Frame();
        Assert.False(knife.IsAlive);
        run.RunUntil(() => Vector3.Distance(_level.Throw.ReplayKnife.Transform.Position, ThrowFixture.Target) < 0.05f, 5);
    }

    [Fact]
    public void A_wrong_throw_flies_straight_to_the_miss_point_and_vanishes_there()
    {
        var run = Run();
        var wrong = _level.Throw.Wrong;
        var start = wrong.car.Transform.Position;

        wrong.wrongShootMethod();

        // With no lift, the sampled points must lie on the line from the start to the miss point,
        // within 0.1 mm.
        Assert.All(wrong.points, p => Assert.True(DistanceToLine(p, start, ThrowFixture.Miss) < 1e-4f, $"{p} off the line"));
        run.RunUntil(() => !_level.Throw.Knife.ActiveSelf);
        Assert.Equal(ThrowFixture.Miss, _level.Throw.Knife.Transform.Position);
        Assert.True(Logged(run, "Level Fail!!"));
        Assert.True(Logged(run, "gg"));
        Assert.False(_level.Throw.Reach.ActiveSelf);
    }

    [Theory]
    [InlineData(Tags.Arrow)]
    [InlineData(Tags.Untagged)]
    public void In_flight_the_object_moves_at_most_its_speed_a_physics_step_and_only_an_arrow_turns_along_its_path(string tag)
    {
        var run = Run();
        var arc = _level.Throw.Correct;
        var knife = _level.Throw.Knife.Transform;
        knife.Object.Tag = tag;
        arc.Throw();
        // The done flag is set during the flight and cleared at its end, so waiting for it skips
        // the aiming and the release.
        run.RunUntil(() => arc.done);

        var turn = knife.Rotation;
        var turned = false;
        var from = knife.Position;
        while (arc.done)
        {
            run.Frame();
            var step = knife.Position - from;
            // The distance is measured per frame, so the limit also requires that a frame moves
            // the object by no more than one physics step.
            Assert.True(step.Length() <= arc.carMoveSpeed * run.Runtime.Time.FixedStep + 1e-4f, $"a step of {step.Length()}");
            // Steps of half a metre or less are left out of the heading check.
            if (tag == Tags.Arrow && step.Length() > 0.5f)
            {
                Assert.True(Vector3.Dot(knife.Forward, Vector3.Normalize(step)) > 0.98f, $"facing {knife.Forward} while moving {step}");
                // A dot product below 0.99 means a turn of more than about 16 degrees from the
                // rotation at the start. The flag stays set once this has been seen.
                turned |= Quaternion.Dot(turn, knife.Rotation) < 0.99f;
            }
            // The flag is read again because the frame just run may have ended the flight, and the
            // rotation is compared only while it lasts.
            if (tag != Tags.Arrow && arc.done) Assert.Equal(turn, knife.Rotation);
            from = knife.Position;
        }
        Assert.Equal(tag == Tags.Arrow, turned);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_while_aiming_picks_the_end_by_whether_the_throw_is_correct(bool correct)
    {
        var run = Run();
        var arc = _level.Throw.Correct;
        arc.correct = correct;
        arc.Throw();
        run.Frame();

        run.Tap();
        // The press re-targets after that frame's sampling, so the path shows it a frame later.
        run.RunFor(0.1);

        Assert.Equal(correct ? ThrowFixture.Target : ThrowFixture.Miss, arc.points[20]);
    }

    private static float DistanceToLine(Vector3 p, Vector3 a, Vector3 b)
    {
        // Takes away the part of the offset that runs along the line and measures the rest. With a
        // at the origin, b at (0, 0, 10) and p at (3, 0, 4), the part along is 4 and the distance
        // 3. The points a and b must differ, or the direction is not a number.
        var along = Vector3.Normalize(b - a);
        var offset = p - a;
        return (offset - along * Vector3.Dot(offset, along)).Length();
    }
}
