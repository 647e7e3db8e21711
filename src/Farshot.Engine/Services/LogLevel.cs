namespace Farshot.Engine.Services;

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    /// <summary>A milestone line, written out only when the log is verbose.</summary>
    Debug,

    /// <summary>A diagnostic line.</summary>
    Information,

    /// <summary>Something went wrong but the game goes on.</summary>
    Warning,
}
