using System.Globalization;

namespace Farshot.Benchmarks.SideBySide;

/// <summary>
/// Measures the game against bare programs doing the same work, in one run, and prints each ratio with the figures
/// it came from. Wall times are medians of repeated runs (other work on the machine only ever slows a run down);
/// frame costs are the difference between a long and a short run of the same program, so start-up cancels out.
/// </summary>
internal static class SideBySideRun
{
    private const int Level = 1;
    private const int ShortRun = 240;
    private const int LongRun = 840;
    private const string FrameTime = "0.0166667";
    private const string Replay = "level-1-duel-lost.input";
    private const int ReplaySeed = 3;
    private const int ReplayFrames = 6000;

    /// <summary>Runs every measure; <c>--repeats N</c> sets how many runs each median takes (3 by default).</summary>
    public static int Run(string[] args)
    {
        var repeats = args is ["--repeats", var n] ? int.Parse(n, CultureInfo.InvariantCulture) : 3;
        var folder = Directory.CreateTempSubdirectory("farshot-bench-").FullName;
        try
        {
            Measure(folder, repeats);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    private static void Measure(string folder, int repeats)
    {
        var here = AppContext.BaseDirectory;
        var desktop = Path.Combine(here, "Farshot.Desktop.dll");
        var bench = Path.Combine(here, "Farshot.Benchmarks.dll");
        var recording = Path.Combine(folder, "frame.txt");
        FrameRecording.Take(Level, (ShortRun + LongRun) / 2).Save(recording);
        var physics = PhysicsComparison.Measure(Level, (ShortRun + LongRun) / 2, batches: 15 * repeats);
        var speeds = Enumerable.Range(0, repeats).Select(_ => HeadlessSpeed.Measure(ReplayPath(), Level, ReplaySeed, ReplayFrames)).ToList();

        string[] Game(int frames) =>
        [
            desktop, "--level", $"{Level}", "--frames", $"{frames}", "--frame-time", FrameTime, "--uncapped", "--mute",
            "--settings", Path.Combine(folder, "settings.json"), "--data-dir", Path.Combine(folder, "data"),
        ];
        string[] Bare(int frames) => [bench, "bare-frames", recording, $"{frames}"];

        var gameShort = Repeat(repeats, () => ChildRun.Of("dotnet", Game(ShortRun)));
        var gameLong = Repeat(repeats, () => ChildRun.Of("dotnet", Game(LongRun)));
        var bareShort = Repeat(repeats, () => ChildRun.Of("dotnet", Bare(ShortRun)));
        var bareLong = Repeat(repeats, () => ChildRun.Of("dotnet", Bare(LongRun)));
        var gameStart = Repeat(repeats + 2, () => ChildRun.Of("dotnet", Game(1)));
        var bareStart = Repeat(repeats + 2, () => ChildRun.Of("dotnet", [bench, "bare-window"]));

        const int measured = LongRun - ShortRun;
        double PerFrame(List<ChildRun> longer, List<ChildRun> shorter, Func<ChildRun, double> figure) =>
            (Median.Of(longer.Select(figure)) - Median.Of(shorter.Select(figure))) / measured * 1000;
        var frame = (Game: PerFrame(gameLong, gameShort, r => r.WallSeconds), Bare: PerFrame(bareLong, bareShort, r => r.WallSeconds));
        var cpu = (Game: PerFrame(gameLong, gameShort, r => r.CpuSeconds), Bare: PerFrame(bareLong, bareShort, r => r.CpuSeconds));
        var start = (Game: Median.Of(gameStart.Select(r => r.WallSeconds)), Bare: Median.Of(bareStart.Select(r => r.WallSeconds)));
        var memory = (Game: Median.Of(gameLong.Select(r => r.PeakMiB)), Bare: Median.Of(bareStart.Select(r => r.PeakMiB)));

        var drawn = FrameRecording.Load(recording).Draws.Count;
        Console.WriteLine($"Level {Level}; medians of {repeats} runs ({repeats + 2} for start-up); frames {ShortRun + 1} to {LongRun} of the real level, {drawn} meshes in the recorded frame.");
        Console.WriteLine();
        Console.WriteLine("| Figure | Farshot | Bare | Ratio | Goal |");
        Console.WriteLine("|---|---|---|---|---|");
        Row("Window frame, cap lifted", frame.Game, frame.Bare, "ms", "≤ 1.3×");
        Row("CPU per frame, cap lifted", cpu.Game, cpu.Bare, "ms", "—");
        Row("Start to first frame (`--frames 1`)", start.Game, start.Bare, "s", "≤ 1.5×");
        Row("Peak memory, window run", memory.Game, memory.Bare, "MiB", "≤ 1.3×");
        Row($"Physics step ({physics.Bodies} bodies, {physics.Shapes} shapes)", physics.Engine, physics.Bare, "µs", "≤ 1.2×");
        var speed = Median.Of(speeds.Select(s => s.TimesRealTime));
        var headlessStart = Median.Of(speeds.Select(s => s.StartSeconds));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| Headless replay `{Replay}` ({ReplayFrames} frames; start-up {headlessStart:0.00} s left out) | {speed:0}× real time | — | — | ≥ 300× |"));
    }

    private static void Row(string figure, double game, double bare, string unit, string goal) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {figure} | {game:0.##} {unit} | {bare:0.##} {unit} | {game / bare:0.00}× | {goal} |"));

    private static List<ChildRun> Repeat(int times, Func<ChildRun> run) => Enumerable.Range(0, times).Select(_ => run()).ToList();

    private static string ReplayPath()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var path = Path.Combine(d.FullName, "replays", Replay);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"replays/{Replay} was not found above {AppContext.BaseDirectory}.");
    }
}
