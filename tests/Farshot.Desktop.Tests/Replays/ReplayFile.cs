using Farshot.Tests.Shared;

namespace Farshot.Desktop.Tests.Replays;

/// <summary>A replay of the repository's replays folder: its options line and the text its log must hold.</summary>
public sealed record ReplayFile(string Path, IReadOnlyList<string> Options, string Expect)
{
    /// <summary>The repository's replays folder, found above the test's own folder.</summary>
    public static string Folder => RepositoryFile.PathOf("replays");

    /// <summary>The file names of every replay, in order.</summary>
    public static IEnumerable<string> Names() =>
        Directory.EnumerateFiles(Folder, "*.input").Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal);

    /// <summary>Reads the header of the replay named <paramref name="name"/>; a header without both lines is an error naming the file.</summary>
    public static ReplayFile Read(string name)
    {
        var path = System.IO.Path.Combine(Folder, name);
        string? options = null, expect = null;
        foreach (var line in File.ReadLines(path))
        {
            if (options is null && line.StartsWith("# options: ", StringComparison.Ordinal)) options = line["# options: ".Length..];
            if (expect is null && line.StartsWith("# expect: ", StringComparison.Ordinal)) expect = line["# expect: ".Length..];
        }
        if (string.IsNullOrWhiteSpace(options) || string.IsNullOrWhiteSpace(expect))
            throw new InvalidDataException($"The replay {name} needs a '# options:' and an '# expect:' line.");
        return new ReplayFile(path, options.Split(' ', StringSplitOptions.RemoveEmptyEntries), expect);
    }
}
