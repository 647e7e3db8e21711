using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Farshot.Engine.Services;

/// <summary>
/// Persistent integer settings: one JSON object of key → integer. Every write replaces the file atomically; a
/// damaged or unreadable file is moved aside with a warning and the defaults are used. A file that can be neither
/// read nor moved aside is never written over: the settings then last for this run only. A save changes only the
/// keys this run set, laid over the file as it is at that moment under a lock beside it, so games sharing one file
/// never write back each other's keys with stale values.
/// </summary>
public sealed class IntSettings
{
    /// <summary>How long a start or a save waits while another program holds the file, or another game saves.</summary>
    private static readonly TimeSpan DefaultLockWait = TimeSpan.FromSeconds(5);

    private const string DamagedMark = ".damaged-";
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    // What this run set and the file does not hold yet: each save lays these over the file as it then is.
    private readonly Dictionary<string, int> _unsaved = new(StringComparer.Ordinal);
    private readonly TimeSpan _lockWait;
    private readonly string? _path;
    // Where reads and writes go: the path itself, or the final target when the path is a symbolic link, so that a
    // link keeps pointing where the player put it.
    private readonly string? _file;
    private readonly Log _log;
    private bool _withheld;
    private bool _lastWriteFailed;

    /// <summary>Reads the settings at <paramref name="path"/>; null keeps them in memory only.</summary>
    public IntSettings(string? path, Log log) : this(path, log, DefaultLockWait)
    {
    }

    /// <summary>As the public constructor, waiting at most <paramref name="lockWait"/> for a lock.</summary>
    internal IntSettings(string? path, Log log, TimeSpan lockWait)
    {
        _path = path;
        _log = log;
        _lockWait = lockWait;
        if (path is null) return;
        _file = FinalTarget(path);
        RemoveLeftovers(_file);
        if (Read(_file, out var held) is { } stored)
            foreach (var (k, v) in stored) _values[k] = v;
        else if (held)
            _log.Warning($"Settings file \"{_file}\" stayed locked by another program; it is left as it is, the defaults are used, and a save keeps what it holds.");
    }

    /// <summary>The file the settings live in, if any.</summary>
    public string? Path => _path;

    /// <summary>The user's own settings file, in the platform's configuration folder (made only when first written).</summary>
    public static string DefaultPath =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Farshot", "settings.json");

    /// <summary>The stored value, or <paramref name="fallback"/> when the key is absent.</summary>
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>True when the key has a stored value.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Stores a value and writes the file.</summary>
    public void SetInt(string key, int value)
    {
        _values[key] = value;
        _unsaved[key] = value;
        Save();
    }

    /// <summary>Stores several values and writes the file once, so they land together or not at all.</summary>
    public void SetMany(params ReadOnlySpan<(string Key, int Value)> values)
    {
        foreach (var (key, value) in values)
        {
            _values[key] = value;
            _unsaved[key] = value;
        }
        Save();
    }

    /// <summary>The file a write goes to before it replaces the settings file.</summary>
    internal static string TemporaryPathFor(string path) => TemporaryPathFor(path, Environment.ProcessId);

    /// <summary>The file beside the settings whose lock a save holds.</summary>
    internal static string LockPathFor(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        return System.IO.Path.Combine(System.IO.Path.GetDirectoryName(full)!, $".{System.IO.Path.GetFileName(full)}.lock");
    }

    /// <summary>The temporary file of the process <paramref name="processId"/>.</summary>
    internal static string TemporaryPathFor(string path, int processId)
    {
        var full = System.IO.Path.GetFullPath(path);
        return System.IO.Path.Combine(System.IO.Path.GetDirectoryName(full)!, $".{System.IO.Path.GetFileName(full)}.{processId}.tmp");
    }

    private static string FinalTarget(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A loop of links, or a folder that cannot be searched: reading the path itself reports it.
            return path;
        }
    }

    // A save killed between writing and renaming leaves its temporary file behind. Those of processes that no
    // longer run are removed; one of a game running beside this one may still be in the middle of its save.
    private static void RemoveLeftovers(string file)
    {
        var full = System.IO.Path.GetFullPath(file);
        var folder = System.IO.Path.GetDirectoryName(full)!;
        var prefix = "." + System.IO.Path.GetFileName(full) + ".";
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var leftover in Directory.EnumerateFiles(folder, prefix + "*.tmp"))
            {
                var id = System.IO.Path.GetFileName(leftover)[prefix.Length..^".tmp".Length];
                if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var pid)) continue;
                if (pid == Environment.ProcessId || !IsRunning(pid)) File.Delete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover that cannot be removed does no harm; the next start tries again.
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    // The stored values: none for a missing file; null when the file cannot be used (kept aside or withheld, with a
    // warning) or when another program held it locked past the wait (then untouched, and told by the caller).
    private Dictionary<string, int>? Read(string file, out bool held)
    {
        held = false;
        switch (FileProbe.KindOf(file))
        {
            case FileKind.Missing:
                return new Dictionary<string, int>(StringComparer.Ordinal);
            case FileKind.Device:
                // "--settings /dev/null" asks for no saving; a device node is never moved.
                Withhold($"Settings file \"{file}\" is a device, not a file; the defaults are used and nothing is saved this run.");
                return null;
            case FileKind.Directory:
                KeepAside(file, "it is a folder");
                return null;
            case FileKind.Other:
                KeepAside(file, "it is not a regular file");
                return null;
        }
        byte[] bytes;
        try
        {
            // A lock only means another program is busy with the file; it is readable once that ends.
            bytes = FileLock.WhileHeld(() => File.ReadAllBytes(file), _lockWait);
        }
        catch (IOException e) when (FileLock.IsHeld(e))
        {
            held = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepAside(file, $"it cannot be read: {e.Message}");
            return null;
        }
        try
        {
            return Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            KeepAside(file, e.Message);
            return null;
        }
    }

    // Reading the names is what checks their text: a lone surrogate or bytes that are not UTF-8 throw there.
    // An editor may begin the file with a UTF-8 byte-order mark; the JSON after it is as valid as without.
    private static Dictionary<string, int> Parse(byte[] bytes)
    {
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(ByteOrderMark)) json = json[ByteOrderMark.Length..];
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold a JSON object");
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var name = property.Name;
            if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var v))
                throw new FormatException($"\"{name}\" is not an integer");
            values[name] = v;
        }
        return values;
    }

    private void KeepAside(string file, string problem)
    {
        var stem = file + DamagedMark + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        var aside = stem;
        // Two damaged files within one millisecond must not collide.
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = stem + "-" + n;
        try
        {
            if (Directory.Exists(file)) Directory.Move(file, aside);
            else File.Move(file, aside);
            _log.Warning($"Settings file \"{file}\" is unusable ({problem}); it was moved to \"{aside}\" and the defaults are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Withhold($"Settings file \"{file}\" is unusable ({problem}) and could not be moved aside ({e.Message}); the defaults are used and nothing is saved this run.");
        }
    }

    private void Withhold(string warning)
    {
        _withheld = true;
        _log.Warning(warning);
    }

    // The new content goes to a temporary file that then replaces the old one in a single rename, so the settings
    // file is always either the old or the new complete object. Under the lock beside it, the file is read again and
    // only this run's own changes are laid over it. A failed write keeps the values for this run and for the next
    // save, and warns once, not at every change.
    private void Save()
    {
        if (_file is null || _withheld) return;
        var temporary = TemporaryPathFor(_file);
        try
        {
            // The folder is made only now, so a run that never saves leaves no trace.
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(temporary)!);
            using (FileLock.Take(LockPathFor(_file), _lockWait))
            {
                var stored = Read(_file, out var held);
                if (_withheld) return;
                if (held) throw new IOException("another program holds it locked");
                if (stored is not null)
                {
                    _values.Clear();
                    foreach (var (k, v) in stored) _values[k] = v;
                }
                foreach (var (k, v) in _unsaved) _values[k] = v;
                Write(temporary);
                File.Move(temporary, _file, overwrite: true);
            }
            _unsaved.Clear();
            _lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_lastWriteFailed) _log.Warning($"Settings could not be written to \"{_file}\" ({e.Message}); changes are kept for this run and tried again at the next save.");
            _lastWriteFailed = true;
            DeleteLeftover(temporary);
        }
    }

    private void Write(string temporary)
    {
        using var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteNumber(k, v);
        writer.WriteEndObject();
        writer.Flush();
        stream.Flush(flushToDisk: true);
    }

    private static void DeleteLeftover(string temporary)
    {
        try
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next start removes it.
        }
    }
}
