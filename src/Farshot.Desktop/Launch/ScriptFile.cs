using System.Text;
using Farshot.Engine.Input;
using Farshot.Engine.Services;

namespace Farshot.Desktop.Launch;

/// <summary>
/// Reads a scripted input file, turning a missing, malformed or unreadable file into a clear command-line error.
/// Only a regular file of bounded size is read: a pipe with no writer would wait forever before the game starts,
/// and a device such as the zero device never ends.
/// </summary>
internal static class ScriptFile
{
    /// <summary>The largest file read: hours of events, a line for each.</summary>
    public const int MaxBytes = 32 * 1024 * 1024;

    /// <summary>The longest line: an event takes a few dozen characters, a comment a few more.</summary>
    public const int MaxLineLength = 1024;

    /// <summary>The script in <paramref name="path"/>.</summary>
    public static ScriptedInput Read(string path)
    {
        var kind = FileProbe.KindOf(path);
        if (kind is FileKind.Device or FileKind.Other)
            throw new LaunchException($"--input: \"{path}\" is not a regular file (a device, pipe or socket cannot be played).");
        string text;
        try
        {
            text = ReadBounded(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"--input: the file \"{path}\" cannot be read ({e.Message}).");
        }
        CheckLines(text, path);
        try
        {
            return ScriptedInput.Parse(new StringReader(text), path);
        }
        catch (FormatException e)
        {
            throw new LaunchException($"--input: {e.Message}");
        }
    }

    // Reads up to one byte past the limit, so that a file that grew after its size was looked at is still caught.
    private static string ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.CanSeek && stream.Length > MaxBytes) throw TooLarge(path);
        var buffer = new byte[stream.CanSeek ? (int)stream.Length + 1 : 64 * 1024];
        var filled = 0;
        while (stream.Read(buffer, filled, buffer.Length - filled) is > 0 and var read)
        {
            filled += read;
            if (filled > MaxBytes) throw TooLarge(path);
            if (filled == buffer.Length) Array.Resize(ref buffer, Math.Min(MaxBytes + 1, buffer.Length * 2));
        }
        var text = Encoding.UTF8.GetString(buffer, 0, filled);
        // As a text editor on another system may save it.
        return text.StartsWith('\uFEFF') ? text[1..] : text;
    }

    private static LaunchException TooLarge(string path) =>
        new($"--input: the file \"{path}\" is larger than {MaxBytes / (1024 * 1024)} MiB.");

    private static void CheckLines(string text, string path)
    {
        using var reader = new StringReader(text);
        var number = 0;
        while (reader.ReadLine() is { } line)
        {
            number++;
            if (line.Length > MaxLineLength)
                throw new LaunchException($"--input: {path}, line {number} is longer than {MaxLineLength} characters.");
        }
    }
}
