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
    private const int PhysicsFrames = (ShortRun + LongRun) / 2;
    // Enough plays for tiered compilation to settle: the speed of a replay stops rising after about ten.
    private const int WarmPlays = 10;
    private static readonly string[] Groups = ["window", "start", "physics", "headless"];

    /// <summary>
    /// Runs every measure; <c>--repeats N</c> sets how many runs each median takes (3 by default), <c>--only</c> a
    /// comma-separated choice of <c>window</c> (frame, CPU and peak memory), <c>start</c>, <c>physics</c> and
    /// <c>headless</c>; the last two need no screen. <c>--replays PATTERN</c> picks the replays of the headless rows
    /// (a file pattern in replays/, every replay by default).
    /// </summary>
    public static int Run(string[] args)
    {
        var repeats = 3;
        var only = Groups;
        var replays = "*.input";
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--repeats" when i + 1 < args.Length: repeats = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--only" when i + 1 < args.Length: only = args[++i].Split(','); break;
                case "--replays" when i + 1 < args.Length: replays = args[++i]; break;
                default: throw new ArgumentException($"Unknown argument {args[i]}; side-by-side takes --repeats N, --only {string.Join(',', Groups)} and --replays PATTERN.");
            }
        }
        if (only.FirstOrDefault(g => !Groups.Contains(g)) is { } unknown) throw new ArgumentException($"Unknown figure group {unknown}; the groups are {string.Join(',', Groups)}.");
        var folder = Directory.CreateTempSubdirectory("farshot-bench-").FullName;
        try
        {
            Measure(folder, repeats, only, replays);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    private static void Measure(string folder, int repeats, string[] only, string replays)
    {
        Console.WriteLine($"Level {Level}; medians of {repeats} runs ({repeats + 2} for start-up).");
        Console.WriteLine();
        Console.WriteLine("| Figure | Farshot | Bare | Ratio | Goal |");
        Console.WriteLine("|---|---|---|---|---|");
        if (only.Contains("window") || only.Contains("start")) MeasureWindow(folder, repeats, only);
        if (only.Contains("physics"))
        {
            var physics = PhysicsComparison.Measure(Level, PhysicsFrames, batches: 15 * repeats);
            Row($"Physics step ({physics.Bodies} bodies, {physics.Shapes} shapes)", physics.Engine, physics.Bare, "µs", "≤ 1.2×");
        }
        if (only.Contains("headless")) MeasureHeadless(folder, repeats, replays);
    }

    // Cold: the whole process as a player runs it with --headless, start-up included. Warmed: played again and again
    // in this process, the scene's build and first frame left out, after untimed plays over which the runtime's
    // tiered compilation settles.
    private static void MeasureHeadless(string folder, int repeats, string pattern)
    {
        var desktop = Path.Combine(AppContext.BaseDirectory, "Farshot.Desktop.dll");
        var paths = Directory.GetFiles(ReplayFolder(), pattern).Order(StringComparer.Ordinal).ToList();
        if (paths.Count == 0) throw new ArgumentException($"No replay in replays/ matches {pattern}.");
        foreach (var path in paths)
        {
            var gameSeconds = HeadlessSpeed.FramesOf(path) * HeadlessSpeed.FrameTimeOf(path);
            var cold = Repeat(repeats, () => ChildRun.Of("dotnet", [desktop, "--headless", .. HeadlessSpeed.OptionsLineOf(path), "--input", path,
                "--settings", Path.Combine(folder, "headless.json"), "--data-dir", Path.Combine(folder, "headless-data")]));
            for (var i = 0; i < WarmPlays; i++) HeadlessSpeed.Measure(path);
            var speeds = Enumerable.Range(0, repeats).Select(_ => HeadlessSpeed.Measure(path)).ToList();
            var warmed = Median.Of(speeds.Select(s => s.TimesRealTime));
            var start = Median.Of(speeds.Select(s => s.StartSeconds));
            var coldSpeed = gameSeconds / Median.Of(cold.Select(r => r.WallSeconds));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| Headless `{Path.GetFileNameWithoutExtension(path)}` ({gameSeconds:0} s of play), one process, cold | {coldSpeed:0}× real time | — | — | ≥ 100× |"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| Headless `{Path.GetFileNameWithoutExtension(path)}`, warmed (start-up {start * 1000:0} ms left out) | {warmed:0}× real time | — | — | ≥ 300× |"));
        }
    }

    private static void MeasureWindow(string folder, int repeats, string[] only)
    {
        var here = AppContext.BaseDirectory;
        var desktop = Path.Combine(here, "Farshot.Desktop.dll");
        var bench = Path.Combine(here, "Farshot.Benchmarks.dll");
        var recording = Path.Combine(folder, "frame.txt");

        string[] Game(int frames) =>
        [
            desktop, "--level", $"{Level}", "--frames", $"{frames}", "--frame-time", FrameTime, "--uncapped", "--mute",
            "--settings", Path.Combine(folder, "settings.json"), "--data-dir", Path.Combine(folder, "data"),
        ];

        if (only.Contains("window"))
        {
            FrameRecording.Take(Level, PhysicsFrames).Save(recording);
            string[] Bare(int frames) => [bench, "bare-frames", recording, $"{frames}"];
            // Each round runs the game and the bare loop in turn, so a change in the machine's load falls on both alike.
            List<ChildRun> gameShort = [], gameLong = [], bareShort = [], bareLong = [];
            for (var i = 0; i < repeats; i++)
            {
                gameShort.Add(ChildRun.Of("dotnet", Game(ShortRun)));
                bareShort.Add(ChildRun.Of("dotnet", Bare(ShortRun)));
                gameLong.Add(ChildRun.Of("dotnet", Game(LongRun)));
                bareLong.Add(ChildRun.Of("dotnet", Bare(LongRun)));
            }

            const int measured = LongRun - ShortRun;
            double PerFrame(List<ChildRun> longer, List<ChildRun> shorter, Func<ChildRun, double> figure) =>
                (Median.Of(longer.Select(figure)) - Median.Of(shorter.Select(figure))) / measured * 1000;
            Console.WriteLine($"| (frames {ShortRun + 1} to {LongRun} of the real level, {FrameRecording.Load(recording).Draws.Count} meshes in the recorded frame) | | | | |");
            Row("Window frame, cap lifted", PerFrame(gameLong, gameShort, r => r.WallSeconds), PerFrame(bareLong, bareShort, r => r.WallSeconds), "ms", "≤ 1.3×");
            Row("CPU per frame, cap lifted (all threads)", PerFrame(gameLong, gameShort, r => r.CpuSeconds), PerFrame(bareLong, bareShort, r => r.CpuSeconds), "ms", "≤ 1.3×");
            Row("Peak memory, window run (bare: the same meshes drawn)", Median.Of(gameLong.Select(r => r.PeakMiB)), Median.Of(bareLong.Select(r => r.PeakMiB)), "MiB", "≤ 1.3×");
        }
        if (only.Contains("start"))
        {
            List<ChildRun> gameStart = [], bareStart = [];
            for (var i = 0; i < repeats + 2; i++)
            {
                gameStart.Add(ChildRun.Of("dotnet", Game(1)));
                bareStart.Add(ChildRun.Of("dotnet", [bench, "bare-window"]));
            }
            Row("Start to first frame (`--frames 1`)", Median.Of(gameStart.Select(r => r.WallSeconds)), Median.Of(bareStart.Select(r => r.WallSeconds)), "s", "≤ 1.5×");
        }
    }

    private static void Row(string figure, double game, double bare, string unit, string goal) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {figure} | {game:0.##} {unit} | {bare:0.##} {unit} | {game / bare:0.00}× | {goal} |"));

    private static List<ChildRun> Repeat(int times, Func<ChildRun> run) => Enumerable.Range(0, times).Select(_ => run()).ToList();

    private static string ReplayFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var path = Path.Combine(d.FullName, "replays");
            if (Directory.Exists(path)) return path;
        }
        throw new DirectoryNotFoundException($"No replays/ folder was found above {AppContext.BaseDirectory}.");
    }
}
