/*
 * Checks with real files how the logs of successive runs are kept in a data folder, and that a
 * folder which cannot be made does not stop the logging itself.
 */
using Farshot.Desktop.Launch;
using Farshot.Engine.Services;

namespace Farshot.Desktop.Tests.Launch;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("farshot-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_run_writes_its_whole_log_to_the_data_folder_and_the_last_three_runs_are_kept()
    {
        var data = Path.Combine(_folder, "data");
        // Four runs are one more than is kept, so the first must be gone at the end.
        for (var run = 1; run <= 4; run++)
        {
            // The log is disposed at the end of each pass, before the next run's KeepRun has to
            // move its file.
            using var log = new Log();
            LogFile.KeepRun(log, data);
            log.Info("run " + run);
        }

        Assert.Equal(["farshot.1.log", "farshot.2.log", "farshot.log"], Directory.GetFiles(data).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Number 0 is the newest run and higher numbers are older.
        Assert.Equal(["run 4", "run 3", "run 2"], Enumerable.Range(0, 3).Select(n => File.ReadAllText(LogFile.RunLogPath(data, n)).Trim()));
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_log_costs_one_warning_and_the_log_goes_on()
    {
        // A plain file where a parent folder is needed makes creating the data folder fail
        // whatever rights the user has.
        var blocked = Path.Combine(_folder, "a file");
        File.WriteAllText(blocked, "where the folder would go");
        var screen = new StringWriter { NewLine = "\n" };
        using var log = new Log();
        // The screen is attached before KeepRun so that its warning is caught as the first line.
        log.WriteToConsole(screen);

        LogFile.KeepRun(log, Path.Combine(blocked, "data"));
        log.Warning("still here");

        var lines = screen.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Contains(LogFile.RunLogName, lines[0]);
        Assert.Equal("warning: still here", lines[1]);
    }
}
