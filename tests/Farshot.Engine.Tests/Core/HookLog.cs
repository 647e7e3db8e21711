namespace Farshot.Engine.Tests.Core;

/// <summary>The hooks fixtures received, in order; a class rather than a list so template copies share it.</summary>
public sealed class HookLog
{
    private readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();

    /// <summary>The entries that start with <paramref name="prefix"/>, e.g. one object's hooks.</summary>
    public List<string> Of(string prefix) => _entries.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).ToList();
}
