/*
 * Drives a follower along a route in simulated time and checks where it ends up, which way it
 * faces and which trigger points it reports. Routes.Run usually builds the runtime, the follower
 * and a Waypoints recorder, whose methods are bound as triggers and end bindings; tests then play
 * some seconds and compare the recorded names in order. Unless a test sets another speed, the
 * follower covers five units a second on a straight route ten units long, and the expected numbers
 * follow from that. Several tests use very long frames on purpose, because one step may pass many
 * points, or whole laps.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Paths;

public class PathFollowerTests
{
    private static string[] Names(Waypoints w) => w.Reached.Select(r => r.Name).ToArray();

    [Fact]
    public void It_moves_at_its_speed_in_game_time_facing_along_the_route_with_world_up()
    {
        var (rt, follower, _) = Routes.Run(Routes.Winding, speed: 3f);
        var path = follower.Path!;

        rt.Play(1f);

        Assert.Equal(3f, follower.Distance, 3);
        Assert.Equal(0f, Vector3.Distance(path.PositionAt(3f), follower.Transform.Position), 3);
        Assert.True(Vector3.Dot(path.DirectionAt(3f), follower.Transform.Forward) > 0.9999f);
        // A level right axis means no roll. It would be just as level upside down, so the up axis
        // is checked as well.
        Assert.Equal(0f, follower.Transform.Right.Y, 4);
        Assert.True(follower.Transform.Up.Y > 0);

        follower.Speed = 1f;
        // One second played at speed 1 and half time scale adds 0.5 to the 3 units already
        // covered.
        rt.Time.TimeScale = 0.5f;
        rt.Play(1f);

        Assert.Equal(3.5f, follower.Distance, 3);
    }

    /// <summary>
    /// The slow rates matter most: at 1 fps a step is 5 units and lands exactly on the end of the
    /// route, and at 0.4 fps it is 12.5 units, more than a lap.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    [InlineData(1f)]
    [InlineData(0.4f)]
    public void Every_point_is_passed_once_per_pass_in_route_order_at_any_frame_rate(float fps)
    {
        // The points are added out of route order, so the follower has to sort them, and "a" and
        // "a2" share a distance to show that ties keep the order they were added in.
        var (rt, follower, w) = Routes.Run(Routes.Straight, (f, w) =>
        {
            f.EndMode = PathEndMode.Loop;
            f.AddTrigger(7f, w.Arrive, "c");
            f.AddTrigger(2.5f, w.Arrive, "a");
            f.AddTrigger(0f, w.Arrive, "start");
            f.AddTrigger(2.5f, w.Arrive, "a2");
            f.AddTrigger(2.6f, w.Arrive, "b");
            f.AddTriggerAtFraction(1f, w.Arrive, "last");
            f.OnEnd(w.End);
        });
        var at = new Dictionary<string, float> { ["start"] = 0f, ["a"] = 2.5f, ["a2"] = 2.5f, ["b"] = 2.6f, ["c"] = 7f, ["last"] = 10f, ["end"] = 10f };

        // Two and a half laps of a ten-unit loop at five units a second.
        rt.Play(5f, fps);

        string[] lap = ["start", "a", "a2", "b", "c", "last", "end"];
        // The 25 units make two full laps and 5 units of a third, which passes "b" at 2.6 but not
        // "c" at 7.
        Assert.Equal([.. lap, .. lap, "start", "a", "a2", "b"], Names(w));
        Assert.All(w.Reached, r => Assert.Equal(at[r.Name], r.Distance, 3));
        Assert.Equal(5f, follower.Distance, 3);
    }

    [Fact]
    public void Switched_off_at_a_point_it_stops_there_and_switched_on_it_goes_on_from_there()
    {
        var (rt, follower, w) = Routes.Run(Routes.Straight, (f, w) =>
        {
            f.AddTrigger(4.1f, w.Halt, "stop");
            f.AddTrigger(4.1f, w.Arrive, "beside");
            f.AddTrigger(4.2f, w.Arrive, "next");
        });

        // Half a unit a frame: the frame that reaches the stop would also pass the next point.
        rt.Play(1f, fps: 10f);

        // A point at the same spot as the stop is reached with it.
        Assert.Equal(["stop", "beside"], Names(w));
        // The step would have run from 4.0 to 4.5; the stop cuts it short at its own distance,
        // before the point at 4.2.
        Assert.Equal(4.1f, follower.Transform.Position.Z, 3);

        // A turn made by hand must survive, which shows that a switched-off follower leaves its
        // object's transform alone.
        follower.Transform.EulerAngles = new Vector3(0, 180, 0);
        rt.Play(1f, fps: 10f);
        Assert.Equal(4.1f, follower.Distance, 3);
        Assert.Equal(180f, follower.Transform.EulerAngles.Y, 2);

        follower.AutoFollow = true;
        // Two frames of half a unit each lead from 4.1 to 5.1. The two points at 4.1 are already
        // spent and must not report again.
        rt.Play(0.2f, fps: 10f);

        Assert.Equal(["stop", "beside", "next"], Names(w));
        Assert.Equal(5.1f, follower.Distance, 3);
    }

    [Fact]
    public void At_the_end_it_stops_and_tells_its_end_bindings_once()
    {
        var (rt, follower, w) = Routes.Run(Routes.Straight, (f, w) => f.OnEnd(w.End));

        // Time enough for 20 units on a route of 10, so many frames run after the end is reached,
        // and any of them could tell it twice.
        rt.Play(4f);

        Assert.Equal(["end"], Names(w));
        Assert.True(follower.IsAtEnd);
        // Resting at the end is not the same as being switched off: the switch stays on.
        Assert.True(follower.AutoFollow);
        Assert.Equal(10f, follower.Transform.Position.Z, 3);
        Assert.Equal(1f, follower.Fraction, 4);
    }

    [Fact]
    public void Continuing_from_a_distance_leaves_the_points_behind_it_and_starting_over_arms_them_all()
    {
        var (rt, follower, w) = Routes.Run(Routes.Straight, (f, w) =>
        {
            f.AddTrigger(0f, w.Arrive, "start");
            f.AddTrigger(3f, w.Arrive, "a");
            f.AddTrigger(6f, w.Arrive, "b");
            f.OnEnd(w.End);
        });
        rt.Play(3f);
        w.Reached.Clear();

        // The point at exactly 3 counts as behind, so "a" stays silent.
        follower.ContinueFrom(3f);
        // A point added behind the follower's position counts as passed until the next restart.
        follower.AddTrigger(1f, w.Arrive, "behind");
        // Read before any frame has run: the object is placed at once.
        Assert.Equal(3f, follower.Transform.Position.Z, 4);
        rt.Play(3f);
        Assert.Equal(["b", "end"], Names(w));

        w.Reached.Clear();
        follower.Restart();
        Assert.Equal(0f, follower.Transform.Position.Z, 4);
        rt.Play(3f);
        // The restart also arms the point at distance 0, and "behind" takes its place by distance
        // although it was added last.
        Assert.Equal(["start", "behind", "a", "b", "end"], Names(w));
    }

    [Fact]
    public void A_point_that_starts_the_follower_over_ends_the_old_pass_even_mid_frame()
    {
        var (rt, follower, w) = Routes.Run(Routes.Straight, (f, w) =>
        {
            f.AddTrigger(2f, w.Arrive, "a");
            f.AddTrigger(8f, w.Rewind, "rewind");
            f.AddTrigger(9f, w.Arrive, "b");
        });

        // A single frame of ten units, enough to pass all three points. The rewind at 8 drops the
        // two units left over, so "b" stays silent and the follower rests at 0, not 2.
        rt.Play(2f, fps: 0.5f);

        Assert.Equal(["a", "rewind"], Names(w));
        Assert.Equal(0f, follower.Distance);
        rt.Play(0.5f, fps: 2f);
        Assert.Equal(["a", "rewind", "a"], Names(w));
    }

    [Fact]
    public void A_copy_calls_the_copied_operations_with_their_arguments_and_keeps_outside_ones()
    {
        Waypoints outside = null!;
        var rt = TestRuntime.Start(ctx => outside = ctx.Scene.Create("Referee").AddComponent<Waypoints>());
        var template = new SceneObject("Patrol");
        var route = template.AddChild("Route").AddComponent<SplinePath>();
        route.SetPoints(Routes.Straight);
        var walker = template.AddChild("Walker");
        var follower = walker.AddComponent(new PathFollower { Path = route, Speed = 5f });
        var own = walker.AddComponent(new Waypoints { Follower = follower });
        follower.AddTrigger(5f, own.Arrive, "gate");
        // This binding's target is outside the template's tree, unlike the one above.
        follower.OnEnd(outside.End);

        var copy = rt.Copy(template, new Vector3(20, 0, 0), Quaternion.Identity);
        rt.Play(3f);

        var copiedWalker = copy.Transform.GetChild(1).Object;
        var copiedOwn = copiedWalker.RequireComponent<Waypoints>();
        // The binding inside the tree now calls the copy's own component with the same argument,
        // and the template's recorder stays empty. The outside binding still calls the one
        // referee.
        Assert.Equal([("gate", 5f)], copiedOwn.Reached);
        Assert.Empty(own.Reached);
        Assert.Equal(["end"], Names(outside));
        // X comes from where the copy was placed and Z from the end of its copied route, so the
        // route moved along with the walker.
        Assert.Equal(20f, copiedWalker.Transform.Position.X, 3);
        Assert.Equal(10f, copiedWalker.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_follower_without_a_route_fails_the_scene_build_naming_scene_and_object()
    {
        // The failure must come while the scene is being built, not in the first frame.
        var error = Assert.Throws<SceneBuildException>(() => TestRuntime.Start(ctx => ctx.Scene.Create("Jeep").AddComponent<PathFollower>()));

        Assert.Equal("scene0", error.SceneName);
        Assert.Equal("Jeep", error.ObjectName);
        Assert.Contains("no Path", error.Message);
    }

    [Fact]
    public void Points_off_the_route_and_negative_speeds_are_refused()
    {
        var (_, follower, w) = Routes.Run(Routes.Straight);

        Assert.Throws<ArgumentOutOfRangeException>(() => follower.AddTrigger(10.5f, w.Tick));
        Assert.Throws<ArgumentOutOfRangeException>(() => follower.AddTriggerAtFraction(-0.1f, w.Tick));
        Assert.Throws<ArgumentOutOfRangeException>(() => follower.ContinueFrom(11f));
        Assert.Throws<ArgumentOutOfRangeException>(() => follower.Speed = -1f);
        // A refused point must not be left in the list.
        Assert.Empty(follower.Triggers);
    }

    [Fact]
    public void A_looping_step_of_many_laps_passes_each_point_once_a_lap()
    {
        var (rt, follower, w) = Routes.Run(Routes.Straight, (f, w) =>
        {
            f.EndMode = PathEndMode.Loop;
            f.Speed = 255f;
            f.AddTrigger(2.5f, w.Arrive, "a");
            f.OnEnd(w.End);
        });

        // One step of 255 units is 25 laps and 5 units more, so "a" at 2.5 is passed once more
        // than the end is.
        rt.Frame(1f);

        Assert.Equal(26, Names(w).Count(n => n == "a"));
        Assert.Equal(25, Names(w).Count(n => n == "end"));
        Assert.Equal(5f, follower.Distance, 3);
    }

    [Fact]
    public async Task A_looping_step_too_large_to_take_laps_off_ends_on_the_route()
    {
        var (rt, follower, w) = Routes.Run(Routes.Straight, (f, w) =>
        {
            f.EndMode = PathEndMode.Loop;
            f.Speed = 1e13f;
            f.AddTrigger(2.5f, w.Arrive, "a");
            f.OnEnd(w.End);
        });

        // Taking a ten-unit lap off a step of 1e13 leaves it as it was.
        var frame = Task.Run(() => rt.Frame(1f));
        // The step runs on another thread and races a delay, so a loop that never finishes fails
        // the test instead of hanging the whole run.
        var ended = await Task.WhenAny(frame, Task.Delay(TimeSpan.FromSeconds(30))) == frame;

        Assert.True(ended, "the step never came to an end");
        // The number of laps taken in one step is capped, and the end may be told up to two times
        // beyond that cap.
        Assert.InRange(Names(w).Count(n => n == "end"), PathFollower.LapsPerStep, PathFollower.LapsPerStep + 2);
        Assert.InRange(follower.Distance, 0f, 10f);
    }

    [Fact]
    public void Following_with_points_passing_every_lap_allocates_nothing_per_frame()
    {
        // Binds a method without an argument and one with, since both kinds of call must be free
        // of allocation.
        var (rt, _, w) = Routes.Run(Routes.Winding, (f, w) =>
        {
            f.EndMode = PathEndMode.Loop;
            f.Speed = 40f;
            f.AddTriggerAtFraction(0.2f, w.Tick);
            f.AddTriggerAtFraction(0.7f, w.Tally, "gate");
            f.OnEnd(w.Tick);
        });
        // A warm-up, so that what is set up on first use is not measured.
        rt.Play(2f);
        var allocated = SteadyAllocation.Fewest(() => rt.Play(10f));

        // Proves that the points were really being passed during the run.
        Assert.True(w.Count > 30);
        Assert.Equal(0, allocated);
    }
}
