namespace Farshot.Desktop.Launch;

/// <summary>What must hold before a window opens, checked up front so that a run never fails after it has played.</summary>
internal static class WindowedStart
{
    /// <summary>Refuses the run when its pictures cannot be written or no display can show it; <paramref name="display"/> is the DISPLAY variable.</summary>
    public static void Check(LaunchOptions options, string? display)
    {
        ScreenshotSchedule.PrepareFolder(options.ScreenshotPath);
        DisplayProbe.Require(display);
    }
}
