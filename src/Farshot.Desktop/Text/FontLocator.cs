using System.ComponentModel;
using System.Diagnostics;

namespace Farshot.Desktop.Text;

/// <summary>Finds the platform's sans-serif font files the way the platform itself does.</summary>
internal static class FontLocator
{
    /// <summary>The path of the regular or bold sans-serif font, or null when none that Raylib can read is found.</summary>
    public static string? SansSerif(bool bold)
    {
        var path = OperatingSystem.IsWindows() ? Windows(bold)
            : OperatingSystem.IsMacOS() ? MacOs(bold)
            : AskFontconfig(bold ? "sans-serif:bold" : "sans-serif");
        // Fontconfig answers with its closest match, which can be another format; a .ttc
        // collection, for example, is turned down here.
        return path is not null && File.Exists(path) && IsReadableFormat(path) ? path : null;
    }

    private static bool IsReadableFormat(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    /// <summary>How long the font lookup program may take before the built-in font is used instead.</summary>
    public static readonly TimeSpan LookupLimit = TimeSpan.FromSeconds(5);

    private static string? AskFontconfig(string pattern) => Ask("fc-match", ["-f", "%{file}", pattern], LookupLimit);

    /// <summary>
    /// What <paramref name="program"/> prints, trimmed, when it ends well within <paramref name="limit"/>; null when it
    /// cannot start, fails, prints nothing or overruns (then it is ended). The output is read while the program runs,
    /// so neither a program that never ends nor one that leaves its output open past its end can hold the start up.
    /// </summary>
    internal static string? Ask(string program, IReadOnlyList<string> arguments, TimeSpan limit)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var clock = Stopwatch.StartNew();
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(limit) || !output.Wait(Remaining(limit, clock)))
            {
                End(process);
                return null;
            }
            var text = output.Result.Trim();
            return process.ExitCode == 0 && text.Length > 0 ? text : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    private static TimeSpan Remaining(TimeSpan limit, Stopwatch clock) =>
        limit > clock.Elapsed ? limit - clock.Elapsed : TimeSpan.Zero;

    private static void End(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception)
        {
            // It ended on its own meanwhile, or it cannot be ended: either way nothing waits for it any more.
        }
    }

    private static string Windows(bool bold) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), bold ? "segoeuib.ttf" : "segoeui.ttf");

    private static string MacOs(bool bold) =>
        bold ? "/System/Library/Fonts/Supplemental/Arial Bold.ttf" : "/System/Library/Fonts/Supplemental/Arial.ttf";
}
