/*
 * Checks that the Verbose flag filters only what is written to the console, while Lines captures
 * debug messages whatever the flag says.
 */
using Farshot.Engine.Services;

namespace Farshot.Engine.Tests.Services;

public class LogTests
{
    [Theory]
    [InlineData(false, "shown\nwarning: careful\n")]
    [InlineData(true, "debug: milestone\nshown\nwarning: careful\n")]
    public void Debug_lines_are_written_out_only_when_verbose_and_are_captured_either_way(bool verbose, string written)
    {
        // A fixed newline lets the expected text match on every platform.
        var console = new StringWriter { NewLine = "\n" };
        using var log = new Log { Verbose = verbose };
        log.WriteToConsole(console);

        log.Debug("milestone");
        log.Info("shown");
        log.Warning("careful");

        // Information lines carry no prefix, unlike debug lines and warnings.
        Assert.Equal(written, console.ToString());
        Assert.Equal([LogLevel.Debug, LogLevel.Information, LogLevel.Warning], log.Lines.Select(l => l.Level));
        Assert.True(log.Contains("milestone"));
    }
}
