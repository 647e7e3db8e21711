using BenchmarkDotNet.Attributes;
using Farshot.Content;
using Farshot.Engine.Hosting;

namespace Farshot.Benchmarks;

/// <summary>What one frame of a real level costs headless, while the meter sweeps and waits for the player's tap.</summary>
[MemoryDiagnoser]
public class LevelFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(BuildList.Scenes, new RuntimeOptions { Seed = 1 });
        _runtime.Start(1);
        // Past the intro and the 4 s wait: the meter sweeps back and forth for as long as nobody taps.
        for (var t = 0.0; t < 8.0; t += FrameTime) _runtime.Frame(FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Shutdown();

    [Benchmark]
    public void Frame() => _runtime.Frame(FrameTime);
}
