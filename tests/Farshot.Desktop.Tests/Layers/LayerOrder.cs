using System.Text.RegularExpressions;

namespace Farshot.Desktop.Tests.Layers;

/// <summary>
/// Namespaces from the bottom up. A namespace may use its own layer and those below it; a namespace inside one
/// listed belongs to it unless it is listed itself.
/// </summary>
internal sealed class LayerOrder(params string[] bottomUp)
{
    /// <summary>The longest entry that <paramref name="ns"/> is or lies inside; null when it is in none.</summary>
    public string? Layer(string ns) => bottomUp.Where(l => InNamespace(ns, l)).MaxBy(l => l.Length);

    /// <summary>Each use by one of <paramref name="types"/> of a type in a higher layer, described with both layers.</summary>
    public SortedSet<string> BackArrows(IEnumerable<Type> types)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in types)
        {
            if (type.Namespace is not { } from || Layer(from) is not { } fromLayer) continue;
            foreach (var used in TypeReferences.Of(type))
                if (used.Namespace is { } to && Layer(to) is { } toLayer && Rank(toLayer) > Rank(fromLayer))
                    found.Add($"{Describe(type)} -> {Describe(used)} ({fromLayer} is below {toLayer})");
        }
        return found;
    }

    /// <summary>
    /// Each <c>using</c> of a higher layer (a namespace, or an alias or static import of a type in it) in a source file: the one place a higher layer's constant shows, since
    /// the compiler copies constants into the IL. <paramref name="files"/> are paths and their text.
    /// </summary>
    public SortedSet<string> BackUsings(IEnumerable<(string Path, string Text)> files)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (path, text) in files)
        {
            if (FileNamespace.Match(text) is not { Success: true } own || Layer(own.Groups[1].Value) is not { } fromLayer) continue;
            foreach (Match use in Using.Matches(text))
                if (Layer(use.Groups[1].Value) is { } toLayer && Rank(toLayer) > Rank(fromLayer))
                    found.Add($"{path}: using {use.Groups[1].Value} ({fromLayer} is below {toLayer})");
        }
        return found;
    }

    private static readonly Regex FileNamespace = new(@"^namespace ([\w.]+)\s*[;{]", RegexOptions.Multiline);
    private static readonly Regex Using = new(@"^using (?:static )?(?:\w+ = )?([\w.]+);", RegexOptions.Multiline);

    public static bool InNamespace(string ns, string outer) =>
        ns == outer || ns.StartsWith(outer + ".", StringComparison.Ordinal);

    public static string Describe(Type type) => type.FullName ?? type.Name;

    private int Rank(string layer) => Array.IndexOf(bottomUp, layer);
}
