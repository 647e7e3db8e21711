/*
 * Runs one scenario over a table of odd settings files, among them links, a pipe, a folder and
 * broken text. The theory passes only a case's name; the test looks the case up, builds the file
 * in a fresh folder and takes a snapshot of it. It then constructs IntSettings, compares the
 * result with the snapshot, saves a level and checks the disk again. The cases rely on Unix
 * features such as mkfifo, /dev/null and /proc.
 */
using System.Runtime.InteropServices;
using System.Text;
using Farshot.Engine.Services;

namespace Farshot.Engine.Tests.Services;

/// <summary>
/// Damaged and unusual settings files: for each, the level a start reads, whether the file is kept aside or left
/// untouched, and whether a later save lands or is withheld.
/// </summary>
public sealed class UnusualSettingsFileTests
{
    /// <summary>
    /// KeptAside means renamed with a ".damaged-" suffix beside the target; Untouched means still
    /// in place with the same content.
    /// </summary>
    public enum Fate { Untouched, KeptAside }

    /// <summary>
    /// Make builds the file and returns the settings path. Target is the file a link leads to, or
    /// null when the path is no link. Warnings counts the log lines of the load and the save
    /// together.
    /// </summary>
    private sealed record Case(Func<TempFolder, string> Make, string? Target, int StartLevel, Fate Fate, bool SaveLands, int Warnings);

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["good file"] = new(f => Text(f, "settings.json", "{\"level\": 3}"), null, 3, Fate.Untouched, true, 0),
        ["no file yet"] = new(f => f.File("settings.json"), null, 1, Fate.Untouched, true, 0),
        ["broken json"] = new(f => Text(f, "settings.json", "{\"level\": 3"), null, 1, Fate.KeptAside, true, 1),
        ["a key that is not valid text"] = new(f => Text(f, "settings.json", "{\"\\ud800\": 1, \"level\": 4}"), null, 1, Fate.KeptAside, true, 1),
        ["bytes that are not UTF-8"] = new(f => Bytes(f, "settings.json", [.. "{\"level\": 4, \""u8, 0xff, .. "\": 1}"u8]), null, 1, Fate.KeptAside, true, 1),
        ["a folder"] = new(f => Folder(f, "settings.json"), null, 1, Fate.KeptAside, true, 1),
        ["a named pipe nobody writes to"] = new(f => Pipe(f, "settings.json"), null, 1, Fate.KeptAside, true, 1),
        ["a link to a good file"] = new(f => Link(f, "settings.json", Text(f, "real.json", "{\"level\": 3}")), "real.json", 3, Fate.Untouched, true, 0),
        ["a link to a damaged file"] = new(f => Link(f, "settings.json", Text(f, "real.json", "garbage")), "real.json", 1, Fate.KeptAside, true, 1),
        ["a link to nothing yet"] = new(f => Link(f, "settings.json", f.File("real.json")), "real.json", 1, Fate.Untouched, true, 0),
        ["a link to the null device"] = new(f => Link(f, "settings.json", "/dev/null"), "/dev/null", 1, Fate.Untouched, false, 1),
        // Reading the start of a process's own memory always fails, and nothing under /proc can be renamed.
        ["a link to a file that cannot be read nor moved"] = new(f => Link(f, "settings.json", "/proc/self/mem"), "/proc/self/mem", 1, Fate.Untouched, false, 1),
    };

    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var name in Cases.Keys) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void An_unusual_settings_file_loses_nothing_and_stalls_nothing(string name)
    {
        var c = Cases[name];
        using var folder = new TempFolder();
        var path = c.Make(folder);
        var target = c.Target is null ? path : Path.IsPathRooted(c.Target) ? c.Target : folder.File(c.Target);
        // Both records must be taken before IntSettings is constructed, because the constructor
        // may already move the file.
        var before = Snapshot(target);
        var linkBefore = new FileInfo(path).LinkTarget;
        var log = new Log();

        var settings = new IntSettings(path, log);

        // The fallback is 1, so a StartLevel of 1 means that no level was read from the file.
        Assert.Equal(c.StartLevel, settings.GetInt("level", 1));
        var asides = Asides(target);
        if (c.Fate == Fate.KeptAside)
        {
            var aside = Assert.Single(asides);
            // The content moved along unchanged. For a pipe or a folder the snapshot holds only
            // the kind, so the pipe is not opened, which would block without a writer.
            Assert.Equal(before, Snapshot(aside));
            Assert.Equal("missing", Snapshot(target));
        }
        else
        {
            Assert.Empty(asides);
            Assert.Equal(before, Snapshot(target));
        }

        settings.SetInt("level", 7);

        // Counted after the save, so a save that is withheld must not add a second line to the one
        // expected.
        Assert.Equal(c.Warnings, log.Lines.Count);
        // A link must still point where it did: a save that replaced the link with a plain file
        // would fail here. For a path that is no link both sides are null.
        Assert.Equal(linkBefore, new FileInfo(path).LinkTarget);
        if (c.SaveLands)
        {
            // A new instance reads from disk, so 7 proves that the save landed and not merely that
            // memory holds it.
            Assert.Equal(7, new IntSettings(path, new Log()).GetInt("level", 1));
            Assert.StartsWith("file", Snapshot(target));
        }
        else
        {
            Assert.Equal(before, Snapshot(target));
        }
    }

    // What a path holds: a file's bytes, or only its kind for anything else.
    private static string Snapshot(string path) => FileProbe.KindOf(path) switch
    {
        FileKind.Missing => "missing",
        FileKind.File when path.StartsWith("/proc/", StringComparison.Ordinal) => "process file",
        FileKind.File => "file " + Convert.ToHexString(File.ReadAllBytes(path)),
        var kind => kind.ToString(),
    };

    /// <summary>
    /// Looks beside the link's target, not beside the link: a damaged real.json is kept as
    /// real.json.damaged-…, and the link keeps its own name.
    /// </summary>
    private static string[] Asides(string target)
    {
        var folder = Path.GetDirectoryName(target)!;
        return Directory.GetFileSystemEntries(folder, Path.GetFileName(target) + ".damaged-*");
    }

    private static string Text(TempFolder folder, string name, string text) => Bytes(folder, name, Encoding.UTF8.GetBytes(text));

    private static string Bytes(TempFolder folder, string name, byte[] bytes)
    {
        var path = folder.File(name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static string Folder(TempFolder folder, string name)
    {
        var path = folder.File(name);
        // The subfolder makes the folder non-empty, so a plain non-recursive delete could not
        // remove it.
        Directory.CreateDirectory(Path.Combine(path, "inside"));
        return path;
    }

    private static string Pipe(TempFolder folder, string name)
    {
        var path = folder.File(name);
        // The mode is octal 600, read and write for the owner only; mkfifo returns 0 on success.
        Assert.Equal(0, MakeFifo(path, 0b110_000_000));
        return path;
    }

    private static string Link(TempFolder folder, string name, string target)
    {
        var path = folder.File(name);
        // The target need not exist, which the case of a link to nothing yet depends on.
        File.CreateSymbolicLink(path, target);
        return path;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
