namespace Farshot.Desktop.Launch;

/// <summary>
/// A run that cannot start: the message says what is wrong in one line. A bad command line stops with exit code 2,
/// a machine that cannot show the game (no display) with 1.
/// </summary>
internal sealed class LaunchException(string message, int exitCode = LaunchException.BadCommandLine) : Exception(message)
{
    /// <summary>The exit code of a command line that names something unusable.</summary>
    public const int BadCommandLine = 2;

    /// <summary>The exit code of a run the machine cannot host.</summary>
    public const int CannotRun = 1;

    /// <summary>The program's exit code.</summary>
    public int ExitCode { get; } = exitCode;
}
