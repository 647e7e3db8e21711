namespace Farshot.Engine.Services;

/// <summary>
/// The diagnostic log: debug, information and warning lines. Files get every line; the console only warnings (and the
/// debug milestones when verbose), so the game's per-frame diagnostics never flood it. A sink that fails to write is
/// dropped with one warning on the others, and the game goes on.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly List<LogLine> _captured = new();
    private readonly List<Sink> _sinks = new();
    // Failures found while writing a line, told once that line is out; made only when a sink fails.
    private List<string>? _failures;

    /// <summary>Every line written so far, when capturing.</summary>
    public IReadOnlyList<LogLine> Lines => _captured;

    /// <summary>Keep lines in <see cref="Lines"/> (tests read them).</summary>
    public bool Capture { get; set; } = true;

    /// <summary>Whether debug lines reach the console too; files and the capture get them either way.</summary>
    public bool Verbose { get; set; }

    /// <summary>Also write warnings (and, when verbose, debug lines) to <paramref name="writer"/>, which stays the caller's.</summary>
    public void WriteToConsole(TextWriter writer) => _sinks.Add(new Sink("the console", writer, Whole: false, Owned: false));

    /// <summary>Also write every line to a file, made anew.</summary>
    public void WriteToFile(string path) => WriteTo(new StreamWriter(path, append: false) { AutoFlush = true }, path);

    /// <summary>Also write every line to <paramref name="writer"/>, named <paramref name="name"/> in a warning; the log disposes it.</summary>
    public void WriteTo(TextWriter writer, string name) => _sinks.Add(new Sink(name, writer, Whole: true, Owned: true));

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
    public void Dispose()
    {
        foreach (var sink in _sinks) Close(sink);
        _sinks.Clear();
    }

    private void Write(LogLevel level, string text)
    {
        if (Capture) _captured.Add(new LogLine(level, text));
        var line = level switch
        {
            LogLevel.Warning => "warning: " + text,
            LogLevel.Debug => "debug: " + text,
            _ => text,
        };
        var toConsole = level == LogLevel.Warning || (level == LogLevel.Debug && Verbose);
        for (var i = 0; i < _sinks.Count; i++)
        {
            var sink = _sinks[i];
            if (!sink.Whole && !toConsole) continue;
            try
            {
                sink.Writer.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException)
            {
                // A full disk or a closed stream: this sink is done, the game is not.
                _sinks.RemoveAt(i--);
                Close(sink);
                (_failures ??= new()).Add($"The log cannot be written to {Quote.Of(sink.Name)} ({e.Message}); it goes on without it.");
            }
        }
        while (_failures is { Count: > 0 } failures)
        {
            var failure = failures[^1];
            failures.RemoveAt(failures.Count - 1);
            Warning(failure);
        }
    }

    // A writer whose stream failed throws again when it flushes on the way out; that is the same failure.
    private static void Close(Sink sink)
    {
        if (!sink.Owned) return;
        try
        {
            sink.Writer.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException)
        {
            // Already told, or the run is ending.
        }
    }

    // Whole: every line goes to it; otherwise only what the console shows.
    private sealed record Sink(string Name, TextWriter Writer, bool Whole, bool Owned);
}
