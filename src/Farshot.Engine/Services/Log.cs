namespace Farshot.Engine.Services;

/// <summary>The diagnostic log: information and warning lines, to the console, a file and any listener.</summary>
public sealed class Log : IDisposable
{
    private readonly List<LogLine> _captured = new();
    private TextWriter? _console;
    private StreamWriter? _file;

    /// <summary>Every line written so far, when capturing.</summary>
    public IReadOnlyList<LogLine> Lines => _captured;

    /// <summary>Keep lines in <see cref="Lines"/> (tests read them).</summary>
    public bool Capture { get; set; } = true;

    /// <summary>Also write every line to <paramref name="writer"/>.</summary>
    public void WriteToConsole(TextWriter writer) => _console = writer;

    /// <summary>Also append every line to a file.</summary>
    public void WriteToFile(string path)
    {
        _file?.Dispose();
        _file = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    /// <summary>Whether debug lines reach the console and the file; they are captured either way.</summary>
    public bool Verbose { get; set; }

    /// <summary>Writes a debug line.</summary>
    public void Debug(string text) => Write(LogLevel.Debug, text);

    /// <summary>Writes an information line.</summary>
    public void Info(string text) => Write(LogLevel.Information, text);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>True when a line with exactly this text was written.</summary>
    public bool Contains(string text)
    {
        foreach (var line in _captured)
            if (line.Text == text) return true;
        return false;
    }

    /// <summary>How many lines have exactly this text.</summary>
    public int Count(string text) => _captured.Count(l => l.Text == text);

    /// <inheritdoc />
    public void Dispose() => _file?.Dispose();

    private void Write(LogLevel level, string text)
    {
        if (Capture) _captured.Add(new LogLine(level, text));
        if (level == LogLevel.Debug && !Verbose) return;
        var line = level switch
        {
            LogLevel.Warning => "warning: " + text,
            LogLevel.Debug => "debug: " + text,
            _ => text,
        };
        _console?.WriteLine(line);
        _file?.WriteLine(line);
    }
}
