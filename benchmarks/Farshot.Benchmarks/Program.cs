using BenchmarkDotNet.Running;
using Farshot.Benchmarks.SideBySide;

// "side-by-side" prints the ratios against bare programs; the bare programs themselves run as child processes of it.
return args switch
{
    ["side-by-side", .. var rest] => SideBySideRun.Run(rest),
    ["arena-crowd", .. var rest] => Farshot.Benchmarks.ArenaCrowd.Run(rest),
    ["bare-window"] => BareWindow.Run(),
    ["bare-frames", var recording, var frames] => BareFrameLoop.Run(recording, int.Parse(frames, System.Globalization.CultureInfo.InvariantCulture)),
    _ => RunBenchmarkDotNet(args),
};

static int RunBenchmarkDotNet(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(Farshot.Benchmarks.LevelFrameBenchmarks).Assembly).Run(args);
    return 0;
}
