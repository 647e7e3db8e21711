/*
 * Checks how a log shares its lines among a console, files and its own list. Each test attaches
 * string writers as sinks, logs a few lines, then compares the exact text each sink received, so
 * the order of lines matters as well as their presence. Newlines are pinned to "\n" to keep those
 * comparisons the same on every platform.
 */
using Farshot.Engine.Services;

namespace Farshot.Engine.Tests.Services;

public class LogTests
{
    [Theory]
    [InlineData(false, "warning: careful\n")]
    [InlineData(true, "debug: milestone\nwarning: careful\n")]
    public void The_console_shows_warnings_and_the_milestones_only_when_verbose_while_a_file_gets_every_line(bool verbose, string console)
    {
        var screen = new StringWriter { NewLine = "\n" };
        var file = new StringWriter { NewLine = "\n" };
        using var log = new Log { Verbose = verbose };
        log.WriteToConsole(screen);
        log.WriteTo(file, "the file");

        log.Debug("milestone");
        // An information line reaches the console in neither case; only the file and the kept list
        // show it.
        log.Info("3");
        log.Warning("careful");

        Assert.Equal(console, screen.ToString());
        Assert.Equal("debug: milestone\n3\nwarning: careful\n", file.ToString());
        Assert.Equal([LogLevel.Debug, LogLevel.Information, LogLevel.Warning], log.Lines.Select(l => l.Level));
    }

    public static TheoryData<string> FailingSinks => new() { "a full device", "a writer that fails" };

    [Theory]
    [MemberData(nameof(FailingSinks))]
    public void A_sink_that_cannot_be_written_is_dropped_with_one_warning_and_the_log_goes_on(string sink)
    {
        var screen = new StringWriter { NewLine = "\n" };
        var other = new StringWriter { NewLine = "\n" };
        var log = new Log();
        log.WriteToConsole(screen);
        if (sink == "a full device") log.WriteToFile("/dev/full");
        else log.WriteTo(new FailingWriter(), "broken.log");
        log.WriteTo(other, "other.log");

        log.Info("first");
        log.Info("second");
        log.Warning("later");
        // Disposed by hand before the checks, so an exception escaping while the sinks are closed
        // would fail the test.
        log.Dispose();

        var lines = screen.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Contains(sink == "a full device" ? "/dev/full" : "broken.log", lines[0]);
        Assert.Equal("warning: later", lines[1]);
        // The warning follows "first", so the healthy sink gets the current line before it hears
        // of the broken one.
        Assert.Equal($"first\n{lines[0]}\nsecond\nwarning: later\n", other.ToString());
    }

    // Fails as a stream on a full disk does: at every write, and again when disposed.
    private sealed class FailingWriter : StringWriter
    {
        /// <summary>
        /// Only this overload fails, so the test relies on the log writing whole strings through
        /// it.
        /// </summary>
        public override void WriteLine(string? value) => throw new IOException("No space left on device");

        protected override void Dispose(bool disposing)
        {
            base.Dispose(disposing);
            throw new IOException("No space left on device");
        }
    }
}
