using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Farshot.Benchmarks.LevelFrameBenchmarks).Assembly).Run(args);
