using Farshot.Engine.Input;

namespace Farshot.Desktop.Launch;

/// <summary>Reads a scripted input file, turning a missing or malformed file into a clear command-line error.</summary>
internal static class ScriptFile
{
    /// <summary>The script in <paramref name="path"/>.</summary>
    public static ScriptedInput Read(string path)
    {
        try
        {
            using var reader = new StreamReader(path);
            return ScriptedInput.Parse(reader, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"--input: the file \"{path}\" cannot be read ({e.Message}).");
        }
        catch (FormatException e)
        {
            throw new LaunchException($"--input: {e.Message}");
        }
    }
}
