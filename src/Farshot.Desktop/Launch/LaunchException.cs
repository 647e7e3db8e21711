namespace Farshot.Desktop.Launch;

/// <summary>A bad command line: the message says what is wrong, the program stops with exit code 2.</summary>
internal sealed class LaunchException(string message) : Exception(message);
