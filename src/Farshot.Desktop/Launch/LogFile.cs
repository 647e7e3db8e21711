using Farshot.Engine.Services;

namespace Farshot.Desktop.Launch;

/// <summary>
/// The log's files: every run's whole log in the data folder, the last <see cref="KeptRuns"/> runs kept, and the file
/// --log names. A --log file that cannot be made is a command-line error; the data folder's log is never worth a run.
/// </summary>
internal static class LogFile
{
    /// <summary>The name of this run's log in the data folder.</summary>
    public const string RunLogName = "farshot.log";

    /// <summary>How many runs' logs the data folder keeps, this one included.</summary>
    public const int KeptRuns = 3;

    /// <summary>Also writes <paramref name="log"/> to <paramref name="path"/>.</summary>
    public static void Attach(Log log, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            log.WriteToFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"--log: the file \"{path}\" cannot be written ({e.Message}).");
        }
    }

    /// <summary>
    /// Moves the earlier runs' logs in <paramref name="dataFolder"/> one place back (the oldest goes) and writes this
    /// run's whole log to <see cref="RunLogName"/>; a folder that cannot hold it costs one warning.
    /// </summary>
    public static void KeepRun(Log log, string dataFolder)
    {
        var path = RunLogPath(dataFolder, 0);
        try
        {
            Directory.CreateDirectory(dataFolder);
            for (var n = KeptRuns - 1; n >= 1; n--)
                if (File.Exists(RunLogPath(dataFolder, n - 1))) File.Move(RunLogPath(dataFolder, n - 1), RunLogPath(dataFolder, n), overwrite: true);
            // Made new, so a link planted under the name is refused rather than written through.
            var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            log.WriteTo(new StreamWriter(stream) { AutoFlush = true }, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"This run's log is not kept in {Quote.Of(path)} ({e.Message}).");
        }
    }

    /// <summary>The log of the run <paramref name="runsAgo"/> runs back: farshot.log, farshot.1.log, farshot.2.log...</summary>
    public static string RunLogPath(string dataFolder, int runsAgo) =>
        Path.Combine(dataFolder, runsAgo == 0 ? RunLogName : $"farshot.{runsAgo}.log");
}
