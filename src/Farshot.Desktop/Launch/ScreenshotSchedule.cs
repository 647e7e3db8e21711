using Farshot.Desktop.Drawing;

namespace Farshot.Desktop.Launch;

/// <summary>When pictures are written: optionally one every few seconds of frame time (numbered FILE-0001.png beside FILE), and one of the last frame.</summary>
public sealed class ScreenshotSchedule(string? path, float? every)
{
    private double _next = every ?? double.PositiveInfinity;
    private int _count;

    /// <summary>Writes a numbered picture when its time has come.</summary>
    public void AfterFrame(double elapsed, GameWindow window)
    {
        if (path is null || every is not { } interval || elapsed + 1e-9 < _next) return;
        while (_next <= elapsed + 1e-9) _next += interval;
        window.SavePicture(Numbered(path, ++_count));
    }

    /// <summary>Writes the picture of the last frame.</summary>
    public void AtEnd(GameWindow window)
    {
        if (path is not null) window.SavePicture(path);
    }

    /// <summary>"shots/run.png" numbered 3 is "shots/run-0003.png".</summary>
    public static string Numbered(string path, int number)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        var extension = Path.GetExtension(path);
        return Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(path)}-{number:0000}{(extension.Length > 0 ? extension : ".png")}");
    }
}
