using Farshot.Engine.Services;

namespace Farshot.Desktop.Launch;

/// <summary>Points the log at a file, turning a file that cannot be written into a clear command-line error.</summary>
internal static class LogFile
{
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
}
