using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Navigation;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Navigation;

public class NavigationAgentTests
{
    /// <summary>
    /// One walk: the scene's walls, where the agent starts and where it is sent, the status it must report, how
    /// near the destination it must end, how long its walk may be, and a region of the floor it must never enter.
    /// </summary>
    public sealed record Walk(
        string Name, Action<Scene> Walls, Vector3 Start, Vector3 Destination, NavigationPathStatus Status,
        float MinEnd, float MaxEnd, float MaxTravel, (Vector2 Min, Vector2 Max)? Forbidden = null)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Walk> Walks() => new()
    {
        // Not a grid diagonal, so only a smoothed path is this short.
        new("open floor", _ => { }, new(-6, 0, -5), new(5, 0, 4), NavigationPathStatus.Complete, 0, 0.01f, 14.3f),
        // A wall across the middle with open ends: the way round is longer than straight through.
        new("around a wall", s => s.Wall(-6, -0.25f, 6, 0.25f), new(0, 0, -5), new(0, 0, 5), NavigationPathStatus.Complete, 0, 0.01f, 17.5f,
            (new(-6, -0.25f), new(6, 0.25f))),
        // A wall from side to side with one gap near x = 5.
        new("through a door", s => { s.Wall(-10, -0.25f, 4, 0.25f); s.Wall(6, -0.25f, 10, 0.25f); }, new(0, 0, -5), new(0, 0, 5),
            NavigationPathStatus.Complete, 0, 0.01f, 15.5f, (new(-10, -0.25f), new(4, 0.25f))),
        // A closed room around the destination: the agent ends outside, by its wall, and says so.
        new("unreachable", s => { s.Wall(-2, 3, 2, 3.5f); s.Wall(-2, 7.5f, 2, 8); s.Wall(-2, 3, -1.5f, 8); s.Wall(1.5f, 3, 2, 8); },
            new(0, 0, -5), new(0, 0, 5.5f), NavigationPathStatus.Partial, 2.5f, 3.5f, 11.5f, (new(-1.5f, 3.5f), new(1.5f, 7.5f))),
        // Inside a pillar: the agent stops at its side, an agent radius off.
        new("destination in an obstacle", s => s.Wall(-1, 4, 1, 6), new(0, 0, -5), new(0, 0, 5), NavigationPathStatus.Partial, 1.4f, 2.1f, 10.5f),
        new("destination off the floor", _ => { }, new(0, 0, 0), new(30, 0, 0), NavigationPathStatus.Partial, 20, 21, 10),
        // Starting inside a pillar's margin, the agent first steps out onto the nearest walkable cell.
        new("start on a blocked cell", s => s.Wall(-0.5f, -0.5f, 0.5f, 0.5f), new(0, 0, 0.2f), new(0, 0, 6), NavigationPathStatus.Complete, 0, 0.01f, 6.5f),
        new("start off the floor", _ => { }, new(14, 0, 0), new(0, 0, 0), NavigationPathStatus.Complete, 0, 0.01f, 14.5f),
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Walks_to_its_destination_or_as_near_as_it_can_get(Walk walk)
    {
        NavigationAgent agent = null!;
        var runtime = NavScene.Start(s =>
        {
            walk.Walls(s);
            agent = s.Agent(walk.Start);
        });
        agent.SetDestination(walk.Destination);
        var travelled = 0f;
        var last = NavScene.Flat(agent.Transform.Position);
        for (var i = 0; i < 600; i++)
        {
            runtime.Frame(TestRuntime.FrameTime);
            var now = NavScene.Flat(agent.Transform.Position);
            travelled += Vector2.Distance(last, now);
            last = now;
            if (walk.Forbidden is var (min, max))
                Assert.False(now.X > min.X && now.X < max.X && now.Y > min.Y && now.Y < max.Y, $"in the forbidden region at {now}");
        }

        var end = Vector2.Distance(last, NavScene.Flat(walk.Destination));
        Assert.Equal(walk.Status, agent.PathStatus);
        Assert.InRange(end, walk.MinEnd, walk.MaxEnd);
        Assert.InRange(travelled, 0.5f, walk.MaxTravel);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(0, agent.Transform.Position.Y);
    }

    [Fact]
    public void Speeds_up_at_its_acceleration_and_brakes_to_rest_at_the_stopping_distance()
    {
        NavigationAgent agent = null!;
        var runtime = NavScene.Start(s => agent = s.Agent(new Vector3(-8, 0, 0), speed: 6, acceleration: 10));
        agent.StoppingDistance = 2;
        agent.SetDestination(new Vector3(8, 0, 0));
        var speeds = new List<float>();
        for (var i = 0; i < 300; i++)
        {
            runtime.Frame(TestRuntime.FrameTime);
            speeds.Add(agent.Velocity.Length());
        }

        var step = 10 * TestRuntime.FrameTime;
        Assert.Equal(step, speeds[0], 3);
        Assert.Equal(6, speeds.Max(), 3);
        // Never a jump: up by at most one frame's acceleration, down by as much (up to twice that as the curve meets rest).
        for (var i = 1; i < speeds.Count; i++) Assert.InRange(speeds[i] - speeds[i - 1], -step * 2.1f, step * 1.001f);
        Assert.Equal(6, agent.Transform.Position.X, 2);
        Assert.Equal(2, agent.RemainingDistance, 2);
        Assert.Equal(0, speeds[^1]);
    }

    [Fact]
    public void Turns_its_object_towards_its_motion_unless_switched_off()
    {
        NavigationAgent turning = null!, still = null!;
        var runtime = NavScene.Start(s =>
        {
            turning = s.Agent(new Vector3(-5, 0, -2));
            still = s.Agent(new Vector3(-5, 0, 2));
        });
        still.UpdateRotation = false;
        turning.SetDestination(new Vector3(5, 0, -2));
        still.SetDestination(new Vector3(5, 0, 2));
        for (var i = 0; i < 60; i++) runtime.Frame(TestRuntime.FrameTime);

        Assert.True(Vector3.Distance(turning.Transform.Forward, Vector3.UnitX) < 1e-3f, $"faces {turning.Transform.Forward}");
        Assert.Equal(Quaternion.Identity, still.Transform.Rotation);
        Assert.True(still.Transform.Position.X > -2, $"still at {still.Transform.Position}");
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_a_warped_one_walks_on_from_where_it_lands()
    {
        NavigationAgent agent = null!;
        var runtime = NavScene.Start(s =>
        {
            s.Wall(-6, -0.25f, 6, 0.25f);
            agent = s.Agent(new Vector3(0, 0, -5));
        });
        agent.SetDestination(new Vector3(0, 0, 5));
        Assert.True(agent.PathPending);
        runtime.Frame(TestRuntime.FrameTime);
        Assert.False(agent.PathPending);
        agent.IsStopped = true;
        for (var i = 0; i < 30; i++) runtime.Frame(TestRuntime.FrameTime);
        Assert.True(agent.HasPath);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(0, 0, -5)) < 0.2f);

        // Beyond the wall the way is straight.
        agent.Warp(new Vector3(0, 0, 2));
        agent.IsStopped = false;
        runtime.Frame(TestRuntime.FrameTime);
        Assert.Equal(3, agent.RemainingDistance, 0.2f);
        for (var i = 0; i < 120; i++) runtime.Frame(TestRuntime.FrameTime);
        Assert.Equal(0, agent.RemainingDistance, 3);
    }
}
