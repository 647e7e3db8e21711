using Farshot.Desktop.Drawing;

namespace Farshot.Desktop.Launch;

/// <summary>When pictures are written: optionally one every few seconds of frame time (numbered FILE-0001.png beside FILE), and one of the last frame.</summary>
internal sealed class ScreenshotSchedule(string? path, float? every)
{
    // Float frame times summed in a double drift from the float interval's multiples, and the drift grows with the
    // run, so a due time counts as reached within a relative hair.
    private const double Slack = 1e-6;
    private double _next = every ?? double.PositiveInfinity;
    private int _count;

    /// <summary>
    /// Refuses a picture path that names a folder and makes the pictures' folder before the run, so a bad path fails
    /// at once rather than after the whole run.
    /// </summary>
    public static void PrepareFolder(string? path)
    {
        if (path is null) return;
        if (Directory.Exists(path))
            throw new LaunchException($"--screenshot: \"{path}\" is a folder; name the picture file, for example \"{Path.Combine(path, "shot.png")}\".");
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"--screenshot: the folder \"{folder}\" cannot be made ({e.Message}).");
        }
    }

    /// <summary>Writes a numbered picture when its time has come.</summary>
    public void AfterFrame(double elapsed, FrameRenderer renderer)
    {
        if (TakeDue(elapsed) is { } file) renderer.SavePicture(file);
    }

    /// <summary>
    /// The file of the numbered picture due once <paramref name="elapsed"/> seconds of frame time have passed, or null;
    /// the picture then counts as taken. A frame that spans several due times makes one picture.
    /// </summary>
    public string? TakeDue(double elapsed)
    {
        if (path is null || every is not { } interval || !Reached(elapsed)) return null;
        while (Reached(elapsed)) _next += interval;
        return Numbered(path, ++_count);
    }

    private bool Reached(double elapsed) => elapsed >= _next * (1 - Slack);

    /// <summary>Writes the picture of the last frame.</summary>
    public void AtEnd(FrameRenderer renderer)
    {
        if (path is not null) renderer.SavePicture(path);
    }

    /// <summary>"shots/run.png" numbered 3 is "shots/run-0003.png".</summary>
    public static string Numbered(string path, int number)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        var extension = Path.GetExtension(path);
        return Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(path)}-{number:0000}{(extension.Length > 0 ? extension : ".png")}");
    }
}
