using System.Globalization;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;

namespace Farshot.Desktop.Launch;

/// <summary>Writes a run's recorded input as a replay: the options that play it again, then its events.</summary>
internal static class RecordFile
{
    /// <summary>Makes sure the recording can be written before the run, so a bad path fails at once rather than after the play.</summary>
    public static void Prepare(string? path, string? inputPath)
    {
        if (path is null) return;
        if (Directory.Exists(path)) throw new LaunchException($"--record: \"{path}\" is a folder; name the file to write.");
        if (inputPath is not null && Path.GetFullPath(path) == Path.GetFullPath(inputPath))
            throw new LaunchException($"--record: \"{path}\" is the --input file; the recording would write over it.");
        try
        {
            // Opened, not emptied: a recording kept from before stays whole if this run never ends.
            using var _ = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"--record: the file \"{path}\" cannot be written ({e.Message}).");
        }
    }

    /// <summary>Writes the replay of a run of <paramref name="frames"/> frames started with <paramref name="options"/>.</summary>
    public static void Write(LaunchOptions options, InputRecorder recorder, int frames, Engine.Services.Log log)
    {
        if (options.RecordPath is not { } path) return;
        var frameTime = (options.FrameTime ?? HeadlessHost.DefaultFrameTime).ToString("R", CultureInfo.InvariantCulture);
        var line = string.Create(CultureInfo.InvariantCulture, $"--level {options.Level} --seed {options.Seed} --frame-time {frameTime} --frames {frames}");
        var comment = options.FrameTime is null
            ? "Recorded at the window's own frame times; played back at a fixed frame time, a run that leans on timing may end apart."
            : "Recorded run.";
        try
        {
            File.WriteAllText(path, recorder.ToScript(line, comment));
            log.Info($"The run's input is written to \"{path}\".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The recording \"{path}\" could not be written ({e.Message}).");
        }
    }
}
