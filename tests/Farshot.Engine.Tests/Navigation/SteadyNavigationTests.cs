/*
 * Checks that navigation stops allocating memory once it is warm, both while a crowd keeps
 * searching for new paths and while the floor is baked again. Each test builds a scene and runs it
 * first, then measures a block of further frames with SteadyAllocation. The results are also
 * checked for real work, moving agents or a changed path status, because an idle scene would
 * allocate nothing either.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Navigation;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Navigation;

public class SteadyNavigationTests
{
    /// <summary>Sends its agent after a target every frame, as a chasing enemy does.</summary>
    private sealed class Chaser : Behaviour
    {
        public Transform Target = null!;

        /// <summary>
        /// Needs the agent on the same object. The component lookup runs in the measured frames
        /// too, so it must not allocate either.
        /// </summary>
        protected internal override void OnFrame() => GetComponent<NavigationAgent>()!.SetDestination(Target.Position);
    }

    /// <summary>Runs round a circle, so that the chasers' destination keeps crossing cells and their paths keep being searched.</summary>
    private sealed class Runner : Behaviour
    {
        protected internal override void OnFrame()
        {
            var angle = (float)Runtime.Time.Now * 0.8f;
            // The circle of radius 7 passes through (4.95, 4.95) and its opposite, which lie
            // inside the two small pillars, so at times the chasers are sent to a blocked spot.
            Transform.Position = new Vector3(MathF.Cos(angle) * 7, 0, MathF.Sin(angle) * 7);
        }
    }

    [Fact]
    public void A_hundred_agents_chasing_round_obstacles_allocate_nothing_per_frame()
    {
        var runtime = NavScene.Start(s =>
        {
            s.Wall(-3, -0.25f, 3, 0.25f);
            s.Wall(-0.25f, -3, 0.25f, 3);
            s.Wall(4, 4, 5, 5);
            s.Wall(-5, -5, -4, -4);
            var runner = s.Create("runner");
            runner.AddComponent<Runner>();
            for (var i = 0; i < 100; i++)
            {
                // Ten rows of ten, two units apart, from -9 to 9 on both axes.
                var agent = s.Agent(new Vector3(i % 10 * 2 - 9, 0, i / 10 * 2 - 9), speed: 3);
                agent.StoppingDistance = 0.5f;
                agent.Object.AddComponent(new Chaser { Target = runner.Transform });
            }
        });
        // Fetched before the measurement, so the list itself is not counted.
        var agents = runtime.All<NavigationAgent>();
        // Once round the circle: every path length has been met and every buffer has grown to fit.
        for (var i = 0; i < 480; i++) runtime.Frame(TestRuntime.FrameTime);
        var moving = 0;

        var allocated = SteadyAllocation.Fewest(() =>
        {
            for (var i = 0; i < 240; i++)
            {
                runtime.Frame(TestRuntime.FrameTime);
                if (agents[i % 100].Velocity != Vector3.Zero) moving++;
            }
        });

        Assert.True(moving > 100, $"only {moving} of the sampled agents were moving");
        // Partial is allowed because the runner crosses the pillars; only a path that failed
        // altogether is an error.
        foreach (var agent in agents) Assert.NotEqual(NavigationPathStatus.Invalid, agent.PathStatus);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_gate_opening_and_closing_bakes_the_floor_again_without_allocating()
    {
        Engine.Physics.BoxCollider gate = null!;
        var runtime = NavScene.Start(s =>
        {
            // A wall across the floor with a gate in its middle.
            s.Wall(-10, -0.25f, -1, 0.25f);
            s.Wall(1, -0.25f, 10, 0.25f);
            var bars = s.Create("gate");
            bars.Transform.Position = new Vector3(0, 1, 0);
            // Two units wide and centred on the origin, so it fills the gap from x = -1 to x = 1
            // exactly.
            gate = bars.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(2, 2, 0.5f) });
            var agent = s.Agent(new Vector3(0, 0, -8), speed: 3);
            agent.SetDestination(new Vector3(0, 0, 8));
        });
        var agent = runtime.All<NavigationAgent>()[0];
        runtime.Frame(TestRuntime.FrameTime);
        var closed = agent.PathStatus;
        gate.Enabled = false;
        // The status is read only after a rebake and one more frame, in which the agent takes up
        // the new floor.
        runtime.Navigation.Rebake();
        runtime.Frame(TestRuntime.FrameTime);
        var open = agent.PathStatus;

        var allocated = SteadyAllocation.Fewest(() =>
        {
            // An even number of toggles leaves the gate open as it was found, so the block closes
            // and opens it five times each and can be repeated from the same state.
            for (var i = 0; i < 10; i++)
            {
                gate.Enabled = !gate.Enabled;
                runtime.Navigation.Rebake();
                runtime.Frame(TestRuntime.FrameTime);
            }
        });

        Assert.Equal(NavigationPathStatus.Partial, closed);
        Assert.Equal(NavigationPathStatus.Complete, open);
        Assert.Equal(0, allocated);
    }
}
