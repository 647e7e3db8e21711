namespace Farshot.Desktop.Launch;

/// <summary>What must hold before a window opens, checked up front so that a run never fails after it has played.</summary>
internal static class WindowedStart
{
    /// <summary>
    /// Refuses the run when its pictures cannot be written or no display can show it; <paramref name="display"/> is
    /// the DISPLAY variable. The returned connection is to be kept open until the window has opened.
    /// </summary>
    public static DisplayConnection? Check(LaunchOptions options, string? display)
    {
        ScreenshotSchedule.PrepareFolder(options.ScreenshotPath);
        return DisplayProbe.Require(display);
    }
}
