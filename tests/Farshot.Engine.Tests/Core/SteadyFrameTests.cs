/*
 * Runs twenty busy objects, each with a child, under scripted presses and checks that a warmed-up
 * frame loop allocates no memory.
 */
using Farshot.Engine.Audio;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Tests.Audio;

namespace Farshot.Engine.Tests.Core;

public class SteadyFrameTests
{
    [Fact]
    public void Steady_play_allocates_nothing_per_frame()
    {
        var input = new ScriptedInput();
        // Presses start inside the warm-up, so every path the measured frames take has already run (and been compiled) once.
        for (var i = 0; i < 40; i++) input.Down(0.2 + i * 0.1, i, i).Up(0.25 + i * 0.1, i, i);
        var rt = TestRuntime.Start(new RuntimeOptions { Platform = new() { Input = input, Sound = new ForgetfulSoundOutput() } }, ctx =>
        {
            for (var i = 0; i < 20; i++)
            {
                var o = ctx.Scene.Create("ticker" + i);
                o.AddComponent<AudioSource>();
                o.AddComponent<Ticker>();
                o.AddChild("child").AddComponent<Ticker>().Object.AddComponent<AudioSource>();
            }
        });
        // TestRuntime sets a step of 1000 s, which would leave OnPhysicsStep idle; 0.01 s gives
        // one or two steps per 1/60 s frame.
        rt.Time.FixedStep = 0.01f;
        for (var i = 0; i < 60; i++) rt.Frame(TestRuntime.FrameTime);

        var allocated = SteadyAllocation.Fewest(() =>
        {
            for (var i = 0; i < 120; i++) rt.Frame(TestRuntime.FrameTime);
        });

        var ticker = rt.All<Ticker>()[0];
        // Zero allocation would also come from a loop that did no work, so the counters and the
        // input clock must have moved.
        Assert.True(ticker.Ticks > 0 && ticker.Steps > 0 && input.Clock > 2);
        Assert.Equal(0, allocated);
    }
}
