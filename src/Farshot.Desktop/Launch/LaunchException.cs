namespace Farshot.Desktop.Launch;

/// <summary>A bad command line: the message says what is wrong, the program stops with exit code 2.</summary>
public sealed class LaunchException(string message) : Exception(message);
