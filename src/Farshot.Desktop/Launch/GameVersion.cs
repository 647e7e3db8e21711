using System.Reflection;

namespace Farshot.Desktop.Launch;

/// <summary>The game's name and version, as the project states them.</summary>
internal static class GameVersion
{
    /// <summary>"Name version", as --version prints it.</summary>
    public static string Text { get; } = Describe(typeof(GameVersion).Assembly);

    private static string Describe(Assembly assembly)
    {
        var name = assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "Farshot";
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
        // The build appends the source revision after a '+'; the version players see is the project's own.
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return $"{name} {(plus < 0 ? version : version[..plus])}";
    }
}
