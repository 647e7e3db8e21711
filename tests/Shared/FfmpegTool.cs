using System.Diagnostics;

namespace Farshot.Tests.Shared;

/// <summary>Runs the ffmpeg program to make test files; a machine without it skips the test (<see cref="RequiredTool"/>).</summary>
public static class FfmpegTool
{
    /// <summary>Skips the calling test (or fails it, under CI) unless the ffmpeg and ffprobe programs are on the path.</summary>
    public static void Require()
    {
        RequiredTool.Program("ffmpeg", "ffmpeg");
        RequiredTool.Program("ffprobe", "ffmpeg");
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
}
