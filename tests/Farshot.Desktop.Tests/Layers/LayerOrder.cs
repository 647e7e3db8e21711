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

    public static bool InNamespace(string ns, string outer) =>
        ns == outer || ns.StartsWith(outer + ".", StringComparison.Ordinal);

    public static string Describe(Type type) => type.FullName ?? type.Name;

    private int Rank(string layer) => Array.IndexOf(bottomUp, layer);
}
