using System.Diagnostics;
using Farshot.Content;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;

namespace Farshot.Benchmarks.SideBySide;

/// <summary>How many times faster than real time a replay plays headless, start-up (building the scene and its first frame) left out.</summary>
internal static class HeadlessSpeed
{
    /// <summary>Seconds of start-up and the speed of the rest, for the replay in <paramref name="replay"/>.</summary>
    public static (double StartSeconds, double TimesRealTime) Measure(string replay, int buildIndex, int seed, int frames)
    {
        ScriptedInput script;
        using (var reader = new StreamReader(replay)) script = ScriptedInput.Parse(reader, replay);
        var clock = Stopwatch.StartNew();
        using var host = new HeadlessHost(BuildList.Scenes, new HeadlessOptions { Seed = seed, Input = script, FrameTime = 0.0166667f });
        host.Start(buildIndex).Frame();
        var start = clock.Elapsed.TotalSeconds;
        clock.Restart();
        host.RunFrames(frames - 1);
        return (start, (frames - 1) * host.FrameTime / clock.Elapsed.TotalSeconds);
    }
}
