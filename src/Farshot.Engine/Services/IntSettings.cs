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

    private void Load(string path)
    {
        if (!File.Exists(path)) return;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException e)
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
            var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff");
            File.Move(path, aside);
            _log.Warning($"Settings file \"{path}\" is damaged ({e.Message}); it was moved to \"{aside}\" and the defaults are used.");
        }
    }

    private void Save()
    {
        if (_path is null) return;
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(_path))!;
        Directory.CreateDirectory(folder);
        var temporary = System.IO.Path.Combine(folder, $".{System.IO.Path.GetFileName(_path)}.{Environment.ProcessId}.tmp");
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
}
