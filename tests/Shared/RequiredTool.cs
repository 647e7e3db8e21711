namespace Farshot.Tests.Shared;

/// <summary>
/// A program or file a test needs from the machine. Where it is missing the test reports itself skipped, naming it
/// and the Debian package that brings it; with <see cref="RequiredVariable"/> set (CI sets it, having installed
/// them all) it fails instead, so a machine that should have it never passes by skipping.
/// </summary>
public static class RequiredTool
{
    /// <summary>The environment variable that turns a missing tool from a skip into a failure.</summary>
    public const string RequiredVariable = "FARSHOT_TESTS_NEED_TOOLS";

    /// <summary>Skips (or, under CI, fails) the calling test unless <paramref name="program"/> is on the path.</summary>
    public static void Program(string program, string package)
    {
        if (!OnPath(program)) Missing($"The {program} program is missing: install Debian's {package} package (.ci/run does).");
    }

    /// <summary>Skips (or, under CI, fails) the calling test unless <paramref name="what"/> was found.</summary>
    public static T Found<T>(T? what, string description, string package) where T : class =>
        what ?? throw Missing($"No {description} was found: install Debian's {package} package (.ci/run does).");

    private static InvalidOperationException Missing(string message)
    {
        Assert.True(Environment.GetEnvironmentVariable(RequiredVariable) is null or "", message);
        Skip.If(true, message);
        return new InvalidOperationException(message);
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
