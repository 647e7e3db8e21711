namespace Farshot.Tests.Shared;

/// <summary>Files of the repository the tests were built from, found by walking up from the test's folder.</summary>
public static class RepositoryFile
{
    /// <summary>The full path of <paramref name="parts"/> below the repository's root (the folder of Farshot.sln).</summary>
    public static string PathOf(params string[] parts)
    {
        for (var folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
            if (File.Exists(Path.Combine(folder, "Farshot.sln"))) return Path.Combine([folder, .. parts]);
        throw new DirectoryNotFoundException("No Farshot.sln above the test's folder.");
    }
}
