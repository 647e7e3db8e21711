namespace Farshot.Engine.Services;

/// <summary>One line of the log.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);
