/*
 * Plays each build index in a child process and gathers the results into one table. Run starts
 * this same assembly once per index with the monkey-one argument, and RunOne does the playing
 * there. Parent and child share only the command line, standard output and the exit code, where 0
 * or 1 means the run completed. Run picks its own exit code by searching the collected text for
 * "FINDING" and "failed (exit", so those words must stay the same where they are written and where
 * they are sought.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Farshot.Benchmarks.Monkey;

/// <summary>
/// The long monkey: every build index played from one seed for a stretch of game time, each in a process of its
/// own (the level managers are class-wide singletons, and a process of its own gives each run its own heap). Each
/// run writes its samples and its replay to the output folder; the table of first and last samples is printed at
/// the end, with every finding. Exit code 1 when any run has one.
/// </summary>
internal static class MonkeyCommand
{
    private const string Usage = "monkey takes --minutes M (game time per build index, 60), --seed N (1), --levels 0,1,… (all), " +
                                 "--sample S (game seconds between samples, 60), --parallel N (half the cores) and --out DIR (required)";

    /// <summary>Runs every build index asked for in child processes and prints the table.</summary>
    public static int Run(string[] args)
    {
        var o = Options.Parse(args);
        Directory.CreateDirectory(o.Out);
        var levels = o.Levels ?? Enumerable.Range(0, Farshot.Content.BuildList.Scenes.Count).ToArray();
        var self = typeof(MonkeyCommand).Assembly.Location;
        // Each worker writes only its own slot, so no lock is needed and the table follows the
        // order of the levels, whichever child ends first.
        var outcomes = new string[levels.Length];
        Parallel.For(0, levels.Length, new ParallelOptions { MaxDegreeOfParallelism = o.Parallel }, i =>
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { self, "monkey-one", "--level", Text(levels[i]), "--seed", Text(o.Seed), "--minutes", Text(o.Minutes), "--sample", Text(o.Sample), "--out", o.Out })
                start.ArgumentList.Add(a);
            using var child = Process.Start(start) ?? throw new InvalidOperationException("The monkey's child run did not start.");
            // Standard error is drained in the background while standard output is read to its
            // end; read one after the other, a child that filled the second pipe would block and
            // neither side would finish.
            var errors = child.StandardError.ReadToEndAsync();
            var output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            // Exit code 1 still carries a full row with findings. With another code the output may
            // be partial, so it is wrapped in a failure line along with the error text.
            outcomes[i] = child.ExitCode is 0 or 1 ? output : $"build index {levels[i]}: the run itself failed (exit {child.ExitCode}): {output}{errors.Result}\n";
            // Progress goes to standard error as each child ends, which leaves standard output to
            // the ordered table.
            Console.Error.Write(outcomes[i]);
        });
        Console.WriteLine($"Monkey, seed {o.Seed}, {o.Minutes} min of game time per build index; samples and replays in {o.Out}");
        Console.WriteLine(SummaryHeader);
        foreach (var outcome in outcomes) Console.Write(outcome);
        return outcomes.Any(x => x.Contains("FINDING", StringComparison.Ordinal) || x.Contains("failed (exit", StringComparison.Ordinal)) ? 1 : 0;
    }

    /// <summary>Plays one build index in this process and prints its summary row and findings.</summary>
    public static int RunOne(string[] args)
    {
        var o = Options.Parse(args);
        var level = o.Levels is [var only] ? only : throw new ArgumentException("monkey-one plays one --levels N (or --level N).");
        var name = $"level-{level}-monkey-{o.Seed}";
        var clock = Stopwatch.StartNew();
        var report = MonkeyRun.Play(level, o.Seed, o.Minutes * 60, o.Sample, logPath: Path.Combine(o.Out, name + ".log"));
        // MonkeyRun.Play catches a frame that throws and returns it in the report, so a crashed
        // run still leaves its replay and samples here.
        File.WriteAllText(Path.Combine(o.Out, name + ".input"), report.Replay);
        File.WriteAllText(Path.Combine(o.Out, name + ".tsv"), Table(report.Samples));
        var first = report.Samples[0];
        var last = report.Samples[^1];
        // The first sample is taken before any frame has run, so the second is the baseline; a run
        // too short to have a second falls back to the first.
        var settled = report.Samples.Count > 1 ? report.Samples[1] : first;
        var row = new StringBuilder();
        // The frame rates come from the first and last four samples. The opening sample, and the
        // closing one of a run without a crash, have rate 0, which Median drops, so three rates
        // remain at each end.
        row.Append(CultureInfo.InvariantCulture,
            $"{level,5} {report.GameSeconds,8:0} {report.Frames,9} {clock.Elapsed.TotalSeconds,7:0} " +
            $"{settled.Objects,6}/{last.Objects,-6} {report.Samples.Max(m => m.Objects),6} " +
            $"{settled.Colliders,5}/{last.Colliders,-5} {settled.LibraryBodies,5}/{last.LibraryBodies,-5} {report.Samples.Max(m => m.LibraryBodies),6} " +
            $"{settled.ManagedMiB,6:0.0}/{last.ManagedMiB,-6:0.0} {report.Samples.Max(m => m.ManagedMiB),6:0.0} " +
            $"{Median(report.Samples.Take(4)),6:0}/{Median(report.Samples.Skip(report.Samples.Count - 4)),-6:0} {last.Scene}\n");
        foreach (var finding in report.Findings) row.Append(CultureInfo.InvariantCulture, $"      FINDING {finding}\n");
        Console.Write(row);
        return report.Findings.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The column widths are matched by hand to the format in RunOne; change both together.
    /// </summary>
    private const string SummaryHeader =
        "index  game s    frames  real s  objects(2nd/end)  peak  colliders  lib bodies  peak  heap MiB(2nd/end)  peak   frames/s(start/end) last scene";

    private static double Median(IEnumerable<MonkeySample> samples)
    {
        // With an even count this takes the upper of the two middle rates: 100 and 200 give 200.
        var rates = samples.Select(m => m.FramesPerRealSecond).Where(r => r > 0).Order().ToList();
        return rates.Count == 0 ? 0 : rates[rates.Count / 2];
    }

    private static string Table(IReadOnlyList<MonkeySample> samples)
    {
        var t = new StringBuilder("game_s\tframes\tframes_per_s\tscene\tobjects\tcolliders\trigidbodies\tlib_bodies\tlib_contacts\ttrigger_pairs\theap_mib\n");
        foreach (var m in samples)
            t.Append(CultureInfo.InvariantCulture,
                $"{m.GameSeconds:0.0}\t{m.Frames}\t{m.FramesPerRealSecond:0}\t{m.Scene}\t{m.Objects}\t{m.Colliders}\t{m.Rigidbodies}\t{m.LibraryBodies}\t{m.LibraryContacts}\t{m.TriggerPairs}\t{m.ManagedMiB:0.0}\n");
        return t.ToString();
    }

    /// <summary>
    /// The child parses with the invariant culture, so 0.5 must not become "0,5". Whole numbers
    /// print without a decimal point, which int.Parse needs for the level and seed.
    /// </summary>
    private static string Text(double v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Levels is null when no option named them, which Run reads as every build index.
    /// </summary>
    private sealed record Options(double Minutes, int Seed, int[]? Levels, double Sample, int Parallel, string Out)
    {
        public static Options Parse(string[] args)
        {
            // Integer division gives 0 on a single core, hence the floor of 1. An empty Out marks
            // the folder as not given.
            var o = new Options(60, 1, null, 60, Math.Max(1, Environment.ProcessorCount / 2), "");
            for (var i = 0; i < args.Length; i++)
            {
                // Taking a value moves i onto it, so the loop's own step lands on the next option.
                // When none is left i stays put, and the message names the option itself.
                string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value; {Usage}.");
                o = args[i] switch
                {
                    "--minutes" => o with { Minutes = Positive(Value()) },
                    "--seed" => o with { Seed = int.Parse(Value(), CultureInfo.InvariantCulture) },
                    "--levels" or "--level" => o with { Levels = Value().Split(',').Select(l => int.Parse(l, CultureInfo.InvariantCulture)).ToArray() },
                    "--sample" => o with { Sample = Positive(Value()) },
                    "--parallel" => o with { Parallel = (int)Positive(Value()) },
                    "--out" => o with { Out = Value() },
                    _ => throw new ArgumentException($"Unknown argument {args[i]}; {Usage}."),
                };
            }
            return o.Out.Length > 0 ? o : throw new ArgumentException($"No --out folder; {Usage}.");
        }

        private static double Positive(string text) =>
            double.Parse(text, CultureInfo.InvariantCulture) is var v && v > 0 && double.IsFinite(v) ? v : throw new ArgumentException($"{text} is not a positive number.");
    }
}
