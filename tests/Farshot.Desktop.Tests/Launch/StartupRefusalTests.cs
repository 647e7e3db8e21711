/*
 * Passes parsed options and a display name straight to WindowedStart.Check and expects a
 * LaunchException with a given exit code and a message of one line. The cases cover picture paths
 * that cannot be written and displays that are unset or dead, and a separate test uses a live
 * virtual screen that lacks GLX.
 */
using Farshot.Desktop.Launch;

namespace Farshot.Desktop.Tests.Launch;

/// <summary>A windowed run refuses at start, in one line and with its exit code, what would otherwise fail after the run or crash natively.</summary>
public sealed class StartupRefusalTests : IDisposable
{
    // No machine runs an X server with this number.
    private const string DeadDisplay = ":4711";
    private readonly string _folder = Directory.CreateTempSubdirectory("farshot-start-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Where both the picture path and the display are bad, exit code 2 is expected, so the path
    /// has to be checked before the display. An empty display name counts as unset.
    /// </summary>
    [Theory]
    [InlineData("--screenshot {folder}", DeadDisplay, 2, "is a folder")]
    [InlineData("--screenshot {folder} --screenshot-every 1", null, 2, "is a folder")]
    [InlineData("--screenshot {file}/shot.png", DeadDisplay, 2, "cannot be made")]
    [InlineData("", null, 1, "DISPLAY is not set")]
    [InlineData("--level 1", "", 1, "DISPLAY is not set")]
    [InlineData("--screenshot {folder}/shot.png", DeadDisplay, 1, "No display")]
    [InlineData("--mute", DeadDisplay, 1, "No display")]
    public void A_run_that_cannot_go_well_is_refused_before_the_window_opens(string commandLine, string? display, int exitCode, string problem)
    {
        var file = Path.Combine(_folder, "plain-file");
        // With a plain file in the place of a folder, "{file}/shot.png" has a parent that cannot
        // be made.
        File.WriteAllText(file, "not a folder");
        // The placeholders are filled in before the split, so a temporary folder with a space in
        // its path would break into two arguments.
        var args = commandLine.Replace("{folder}", _folder).Replace("{file}", file).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var options = LaunchOptions.Parse(args, 3);

        var e = Assert.Throws<LaunchException>(() => WindowedStart.Check(options, display));

        Assert.Equal(exitCode, e.ExitCode);
        Assert.Contains(problem, e.Message);
        Assert.DoesNotContain('\n', e.Message);
        if (exitCode == LaunchException.CannotRun) Assert.Contains("--headless", e.Message);
    }

    [SkippableFact]
    public void A_display_without_the_OpenGL_the_window_needs_is_refused_in_one_line()
    {
        // The server runs and accepts clients, so the check gets past the connection and has to
        // notice the missing extension itself.
        using var screen = new VirtualScreen("-extension", "GLX");

        var e = Assert.Throws<LaunchException>(() => WindowedStart.Check(LaunchOptions.Parse([], 3), screen.Name));

        Assert.Equal(LaunchException.CannotRun, e.ExitCode);
        Assert.Contains("no OpenGL (GLX) support", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }
}
