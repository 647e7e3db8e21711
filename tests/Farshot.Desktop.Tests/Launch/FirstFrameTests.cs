/*
 * Runs the desktop program as a child process on a virtual screen and learns from its log and last
 * picture how far it got. A run of one frame must end without a loaded scene, a run of two frames
 * with one. The files of each run go to a temporary folder that is deleted afterwards.
 */
using System.Diagnostics;

namespace Farshot.Desktop.Tests.Launch;

/// <summary>The window's first frame is the loading card, shown before any scene is built.</summary>
public sealed class FirstFrameTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("farshot-first-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableTheory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_run_builds_its_scene_only_once_a_frame_after_the_card_is_due(int frames, bool built)
    {
        using var screen = new VirtualScreen();
        var log = Path.Combine(_folder, "run.log");
        var picture = Path.Combine(_folder, "shot.png");

        RunDesktop(screen.Name, "--level", "1", "--frames", $"{frames}", "--frame-time", "0.0166667", "--mute", "--verbose",
            "--log", log, "--screenshot", picture, "--settings", Path.Combine(_folder, "s.json"), "--data-dir", Path.Combine(_folder, "data"));

        Assert.Equal(built, File.ReadAllText(log).Contains("scene loaded", StringComparison.Ordinal));
        Assert.True(new FileInfo(picture).Length > 0, "the last frame's picture was written");
    }

    private static void RunDesktop(string display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The program is expected beside the test assembly, so it has to be part of this project's
        // build output.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Farshot.Desktop.dll"));
        foreach (var argument in args) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the desktop program did not start");
        // Standard output is drained in the background while standard error is read to its end.
        // Reading them in turn could block for good once the child had filled the pipe nobody was
        // reading.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {output.Result}{errors}");
    }
}
