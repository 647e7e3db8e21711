using System.Diagnostics;

namespace Farshot.Tests.Shared;

/// <summary>
/// Runs the ffmpeg program to make test files. Where it is missing, the test reports itself skipped, naming the
/// program and the package that brings it; with <see cref="RequiredVariable"/> set (CI sets it) it fails instead,
/// so a machine that should have it never passes by skipping.
/// </summary>
public static class FfmpegTool
{
    /// <summary>The environment variable that turns a missing ffmpeg from a skip into a failure.</summary>
    public const string RequiredVariable = "FARSHOT_TESTS_NEED_FFMPEG";

    /// <summary>Skips the calling test (or fails it, under CI) unless the ffmpeg and ffprobe programs are on the path.</summary>
    public static void Require()
    {
        foreach (var program in (string[])["ffmpeg", "ffprobe"])
        {
            if (OnPath(program)) continue;
            var missing = $"The {program} program is missing: install Debian's ffmpeg package (.ci/run does).";
            Assert.True(Environment.GetEnvironmentVariable(RequiredVariable) is null or "", missing);
            Skip.If(true, missing);
        }
    }

    /// <summary>Runs ffmpeg with <paramref name="arguments"/> and returns its standard output.</summary>
    public static byte[] Run(params string[] arguments)
    {
        Require();
        var start = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["-v", "error", "-nostdin", "-y", .. arguments]) start.ArgumentList.Add(a);
        using (var process = Process.Start(start)!)
        {
            using var output = new MemoryStream();
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.BaseStream.CopyTo(output);
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, "ffmpeg failed: " + errors.Result);
            return output.ToArray();
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
