using System.Text.Json;

namespace Farshot.Engine.Services;

/// <summary>
/// Persistent integer settings: one JSON object of key → integer. Every write replaces the file atomically; a
/// damaged file is moved aside with a warning and the defaults are used.
/// </summary>
public sealed class IntSettings
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;

    /// <summary>Reads the settings at <paramref name="path"/>; null keeps them in memory only.</summary>
    public IntSettings(string? path, Log log)
    {
        _path = path;
        _log = log;
        if (path is not null) Load(path);
    }

    /// <summary>The file the settings live in, if any.</summary>
    public string? Path => _path;

    /// <summary>The user's own settings file, in the platform's configuration folder.</summary>
    public static string DefaultPath =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Farshot", "settings.json");

    /// <summary>The stored value, or <paramref name="fallback"/> when the key is absent.</summary>
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>True when the key has a stored value.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Stores a value and writes the file.</summary>
    public void SetInt(string key, int value)
    {
        _values[key] = value;
        Save();
    }

    /// <summary>The file a write goes to before it replaces the settings file.</summary>
    internal static string TemporaryPathFor(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        return System.IO.Path.Combine(System.IO.Path.GetDirectoryName(full)!, $".{System.IO.Path.GetFileName(full)}.{Environment.ProcessId}.tmp");
    }

    private void Load(string path)
    {
        if (!File.Exists(path)) return;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Settings file \"{path}\" could not be read ({e.Message}); using defaults.");
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold a JSON object");
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var v))
                    throw new FormatException($"\"{property.Name}\" is not an integer");
                values[property.Name] = v;
            }
            foreach (var (k, v) in values) _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            KeepAside(path, e.Message);
        }
    }

    private void KeepAside(string path, string problem)
    {
        var stem = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff");
        var aside = stem;
        // Two damaged files within one millisecond must not collide.
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = stem + "-" + n;
        try
        {
            File.Move(path, aside);
            _log.Warning($"Settings file \"{path}\" is damaged ({problem}); it was moved to \"{aside}\" and the defaults are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Settings file \"{path}\" is damaged ({problem}) and could not be moved aside ({e.Message}); the defaults are used.");
        }
    }

    // The new content goes to a temporary file that then replaces the old one in a single rename, so the settings
    // file is always either the old or the new complete object. A failed write keeps the value for this run.
    private void Save()
    {
        if (_path is null) return;
        var temporary = TemporaryPathFor(_path);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(temporary)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                writer.WriteStartObject();
                foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteNumber(k, v);
                writer.WriteEndObject();
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Settings could not be written to \"{_path}\" ({e.Message}); the change lasts for this run only.");
            DeleteLeftover(temporary);
        }
    }

    private static void DeleteLeftover(string temporary)
    {
        try
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next write replaces it.
        }
    }
}
