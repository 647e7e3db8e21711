using System.Diagnostics;
using System.Globalization;

namespace Farshot.Benchmarks.SideBySide;

/// <summary>
/// One run of a program as a child process: its wall time, the processor time of all its threads and its peak
/// resident memory, both read from /proc while it runs (the last reading before it exits).
/// </summary>
internal readonly record struct ChildRun(double WallSeconds, double CpuSeconds, double PeakMiB)
{
    private const double TicksPerSecond = 100.0;

    /// <summary>Runs <paramref name="program"/> with <paramref name="args"/> to its end; throws when it fails.</summary>
    public static ChildRun Of(string program, IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        double cpu = 0, peak = 0;
        while (!process.WaitForExit(2)) Sample(process.Id, ref cpu, ref peak);
        var wall = clock.Elapsed.TotalSeconds;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} exited with {process.ExitCode}: {output.Result}{errors.Result}");
        return new ChildRun(wall, cpu, peak);
    }

    private static void Sample(int pid, ref double cpu, ref double peak)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            // utime and stime are fields 14 and 15 of the line, 12 and 13 after the name.
            cpu = (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    peak = long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            // Gone between the check and the reading: the last sample stands.
        }
    }
}
