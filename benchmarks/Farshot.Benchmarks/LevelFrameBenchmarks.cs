using BenchmarkDotNet.Attributes;
using Farshot.Content;
using Farshot.Engine.Hosting;

namespace Farshot.Benchmarks;

/// <summary>What one frame of a real level costs headless, while the meter sweeps and waits for the player's tap.</summary>
[MemoryDiagnoser]
public class LevelFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BuildList.Scenes, new HeadlessOptions { Seed = 1 }).Start(1);
        // Past the intro and the 4 s wait: the meter sweeps back and forth for as long as nobody taps.
        _host.RunFor(8.0);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Frame();
}
