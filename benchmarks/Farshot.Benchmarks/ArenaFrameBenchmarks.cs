using BenchmarkDotNet.Attributes;
using Farshot.Content;
using Farshot.Engine.Hosting;
using Farshot.Engine.Services;

namespace Farshot.Benchmarks;

/// <summary>
/// What one frame of the busiest arena costs headless: the awake groups, the near one running at the hero, a teammate
/// joined and a pair of pooled bullets in flight. Each iteration loads the level again and measures the same stretch.
/// </summary>
[MemoryDiagnoser]
public class ArenaFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private BusyArena.Counts _busy;
    private bool _printed;

    [GlobalSetup]
    public void Setup()
    {
        // The desktop program keeps no log lines; a joined teammate writes one every frame.
        _host = new HeadlessHost(BuildList.Scenes, new HeadlessOptions { Seed = 3, Log = new Log { Capture = false } }).Start(BusyArena.Level);
    }

    [IterationSetup]
    public void Busy()
    {
        _busy = BusyArena.Enter(_host);
        if (_printed) return;
        _printed = true;
        Console.WriteLine($"// Busy arena: {_busy.Awake} enemies awake, {_busy.Chasing} running at the hero, {_busy.Teammates} teammate joined, {_busy.Bullets} pooled bullets in flight");
    }

    [IterationCleanup]
    public void StillSteady()
    {
        var now = BusyArena.Count(_host);
        if (now.Over || now.Dead != _busy.Dead || now.Bullets == 0)
            throw new InvalidOperationException($"The stretch was not steady play: {_busy} became {now}.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = BusyArena.Stretch)]
    public void Frame() => _host.RunFrames(BusyArena.Stretch);
}
