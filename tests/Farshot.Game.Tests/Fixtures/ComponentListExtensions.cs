using Farshot.Engine.Core;

namespace Farshot.Game.Tests.Fixtures;

public static class ComponentListExtensions
{
    /// <summary>The live entries as a list, for assertions.</summary>
    public static List<T> ToListOf<T>(this ComponentList<T> components) where T : class
    {
        var list = new List<T>();
        foreach (var c in components) list.Add(c);
        return list;
    }
}
