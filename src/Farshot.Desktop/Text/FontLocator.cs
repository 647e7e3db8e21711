/*
 * Picks one candidate path per platform: a fixed file name on Windows and macOS, the answer of the
 * fc-match program elsewhere. SansSerif passes it on only when the file exists and has an accepted
 * extension. Null is an ordinary result, which FontSet meets with a fallback face.
 */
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

    private static string? AskFontconfig(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        // Prints the bare path of the match instead of fc-match's usual description.
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            // Read before waiting, since a child blocked on a full output pipe would never exit.
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000)) return null;
            return process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    private static string Windows(bool bold) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), bold ? "segoeuib.ttf" : "segoeui.ttf");

    private static string MacOs(bool bold) =>
        bold ? "/System/Library/Fonts/Supplemental/Arial Bold.ttf" : "/System/Library/Fonts/Supplemental/Arial.ttf";
}
