using BenchmarkDotNet.Running;
using Farshot.Benchmarks.Crowds;
using Farshot.Benchmarks.Monkey;
using Farshot.Benchmarks.SideBySide;

// "side-by-side" prints the ratios against bare programs; the bare programs themselves run as child processes of it.
// "monkey" plays random input over every build index, each in a "monkey-one" child process.
// "ragdoll-crowd" and "arena-crowd" print the cost of a frame against the number of ragdolls falling together and
// of arena enemies chasing.
return args switch
{
    ["side-by-side", .. var rest] => SideBySideRun.Run(rest),
    ["monkey", .. var rest] => MonkeyCommand.Run(rest),
    ["monkey-one", .. var rest] => MonkeyCommand.RunOne(rest),
    ["ragdoll-crowd"] => RagdollCrowd.Run(repeats: 3),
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
