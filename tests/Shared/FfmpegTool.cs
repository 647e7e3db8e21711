using System.Diagnostics;

namespace Farshot.Tests.Shared;

/// <summary>Runs the ffmpeg program to make test files; a machine without it fails the test, naming what to install.</summary>
public static class FfmpegTool
{
    /// <summary>Runs ffmpeg with <paramref name="arguments"/> and returns its standard output.</summary>
    public static byte[] Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["-v", "error", "-nostdin", "-y", .. arguments]) start.ArgumentList.Add(a);
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Assert.Fail("The ffmpeg program is missing: install Debian's ffmpeg package (.ci/run does).");
            throw;
        }
        using (process)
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
