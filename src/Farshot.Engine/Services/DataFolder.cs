namespace Farshot.Engine.Services;

/// <summary>
/// The persistent data folder: files the game keeps between runs under fixed names. A name is one file directly
/// in the folder (a leading slash is allowed, as the game writes its names); nothing can reach outside it.
/// </summary>
public sealed class DataFolder
{
    private readonly Log _log;

    internal DataFolder(string? root, Log log)
    {
        Root = root is null ? null : Path.GetFullPath(root);
        _log = log;
    }

    /// <summary>The folder; null when this run has none.</summary>
    public string? Root { get; }

    /// <summary>True when the file of <paramref name="name"/> exists in the folder.</summary>
    public bool Exists(string name) => Resolve(name) is { } path && File.Exists(path);

    /// <summary>
    /// The full path for <paramref name="name"/>, making the folder when it is missing; null, with a warning,
    /// when there is no folder, it cannot be made, or the name is not a plain file name.
    /// </summary>
    public string? PathFor(string name)
    {
        var path = Resolve(name);
        if (path is null)
        {
            _log.Warning(Root is null
                ? $"No data folder in this run; {Quote.Of(name)} is not kept."
                : $"{Quote.Of(name)} is not a plain file name; only files directly in the data folder are kept.");
            return null;
        }
        try
        {
            Directory.CreateDirectory(Root!);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The data folder {Quote.Of(Root!)} cannot be made: {e.Message}");
            return null;
        }
    }

    private string? Resolve(string name)
    {
        if (Root is null) return null;
        var file = name.TrimStart('/');
        if (file.Length == 0 || file is "." or ".." || file.IndexOfAny(['/', '\\', ':']) >= 0 || file.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            return null;
        return Path.Combine(Root, file);
    }

    /// <summary>The platform's data folder for the game: the user's local application data, under the game's name.</summary>
    public static string DefaultRoot =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Farshot");
}
