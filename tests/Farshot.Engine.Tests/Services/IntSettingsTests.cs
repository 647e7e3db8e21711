/*
 * Checks that IntSettings keeps integers in a JSON file without losing them to damage, failed
 * writes, locks or other instances saving at the same time. Tests work in a TempFolder and usually
 * read results back from the file or through a second instance, since the one that did the saving
 * can answer from memory. The Log passed in records warnings, so tests can demand silence or a
 * single warning. Several tests also compare the folder's full listing, which catches stray
 * temporary, lock or set-aside files.
 */
using System.Text.Json;
using Farshot.Engine.Services;

namespace Farshot.Engine.Tests.Services;

/// <summary>
/// Saves go through a temporary file beside the settings and are guarded by a lock file. A failed
/// save costs the file nothing and leaves the new value in memory.
/// </summary>
public class IntSettingsTests
{
    [Fact]
    public void Values_written_by_one_instance_are_read_by_the_next_and_no_temporary_file_remains()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var first = new IntSettings(path, new Log());

        first.SetInt("level", 3);
        first.SetInt("sound", 0);
        first.SetInt("level", -7);
        var second = new IntSettings(path, new Log());

        Assert.Equal(-7, second.GetInt("level"));
        // A stored 0 must win over the default of 5, so zero cannot be treated as missing.
        Assert.Equal(0, second.GetInt("sound", 5));
        Assert.False(second.HasKey("missing"));
        Assert.Equal(12, second.GetInt("missing", 12));
        // The lock file stays behind after a save, and only the temporary file must be gone.
        Assert.Equal(new[] { ".settings.json.lock", "settings.json" }, folder.Names());
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_without_a_warning()
    {
        using var folder = new TempFolder();
        var log = new Log();

        var settings = new IntSettings(folder.File("settings.json"), log);

        Assert.False(settings.HasKey("level"));
        Assert.Empty(log.Lines);
        Assert.Empty(folder.Names());
    }

    /// <summary>
    /// The cases cover empty, cut-off and non-JSON text, values that are not whole numbers in int
    /// range (99999999999 exceeds 2147483647), and valid JSON whose root is not an object. One bad
    /// value condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": 3")]
    [InlineData("not json at all")]
    [InlineData("{\"level\": 1.5}")]
    [InlineData("{\"level\": \"3\"}")]
    [InlineData("{\"level\": 99999999999}")]
    [InlineData("{\"level\": null}")]
    [InlineData("[1, 2]")]
    [InlineData("3")]
    public void A_damaged_file_is_kept_aside_with_one_warning_and_the_defaults_are_used(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllText(path, content);
        var log = new Log();

        var settings = new IntSettings(path, log);

        Assert.False(settings.HasKey("level"));
        // A single name in the folder shows that the file was moved rather than copied, and that
        // loading leaves no lock file behind.
        var aside = Assert.Single(folder.Names());
        Assert.StartsWith("settings.json.damaged-", aside);
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(aside, warning.Text);
    }

    [Fact]
    public void Damaged_files_found_one_after_another_are_all_kept()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var log = new Log();

        for (var i = 0; i < 3; i++)
        {
            // The previous round moved this path aside, so each round creates it anew. The three
            // set-aside names must differ even when made in quick succession, or one damaged file
            // would overwrite another.
            File.WriteAllText(path, "broken " + i);
            _ = new IntSettings(path, log);
        }

        Assert.Equal(3, folder.Names().Length);
        Assert.Equal(3, log.Lines.Count);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_good_file_whole_warns_and_keeps_the_value_in_memory()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var log = new Log();
        var settings = new IntSettings(path, log);
        settings.SetInt("level", 2);
        var good = File.ReadAllText(path);
        // A folder standing where the temporary file should go makes the save fail before the real
        // file is touched.
        Directory.CreateDirectory(IntSettings.TemporaryPathFor(path));

        settings.SetInt("level", 3);

        Assert.Equal(good, File.ReadAllText(path));
        Assert.Equal(2, JsonDocument.Parse(good).RootElement.GetProperty("level").GetInt32());
        // Memory and file now differ on purpose: the running game goes on with 3, while the file
        // still holds 2.
        Assert.Equal(3, settings.GetInt("level"));
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("settings.json", warning.Text);
    }

    /// <summary>
    /// Both keys travel in one write, so a reader cannot find the new level beside the old level
    /// number. After the blocked save the file still holds 4 and 9 while memory holds 5 and 10.
    /// </summary>
    [Fact]
    public void Values_set_together_land_together_or_not_at_all()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var log = new Log();
        var settings = new IntSettings(path, log);

        settings.SetMany(("level", 4), ("levelnumber", 9));
        var written = new IntSettings(path, new Log());
        Assert.Equal((4, 9), (written.GetInt("level"), written.GetInt("levelnumber")));

        var good = File.ReadAllText(path);
        Directory.CreateDirectory(IntSettings.TemporaryPathFor(path));
        settings.SetMany(("level", 5), ("levelnumber", 10));

        Assert.Equal(good, File.ReadAllText(path));
        Assert.Equal((5, 10), (settings.GetInt("level"), settings.GetInt("levelnumber")));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Every_write_leaves_a_complete_json_object()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var settings = new IntSettings(path, new Log());

        for (var i = 0; i < 20; i++)
        {
            settings.SetInt("key" + i, i);
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            // Parsing after each save proves that the file is whole at that moment, and the count
            // of i + 1 proves that earlier keys were carried along.
            Assert.Equal(i + 1, document.RootElement.EnumerateObject().Count());
        }
    }

    [Fact]
    public void The_settings_folder_is_made_by_the_first_save_and_not_before()
    {
        using var folder = new TempFolder();
        // Two folder levels are missing here, and the first save has to create both.
        var path = Path.Combine(folder.Path, "config", "Farshot", "settings.json");

        var settings = new IntSettings(path, new Log());
        Assert.Empty(folder.Names());
        settings.SetInt("level", 2);

        Assert.Equal(2, new IntSettings(path, new Log()).GetInt("level"));
    }

    /// <summary>
    /// A plain file named home blocks the folder from being created, so both saves fail. Only the
    /// first may warn, or a game that saves often would flood its log.
    /// </summary>
    [Fact]
    public void A_folder_that_cannot_be_made_keeps_the_settings_in_memory_with_one_warning()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("home"), "a file where the folder would go");
        var log = new Log();
        var settings = new IntSettings(Path.Combine(folder.Path, "home", "Farshot", "settings.json"), log);

        settings.SetInt("level", 2);
        settings.SetInt("level", 3);

        Assert.Equal(3, settings.GetInt("level"));
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Lines).Level);
        Assert.Equal(new[] { "home" }, folder.Names());
    }

    [Fact]
    public void Leftovers_of_interrupted_saves_are_removed_at_start_and_nothing_else()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllText(path, "{\"level\": 4}");
        // No process ever has the largest id; process 1 always runs and may be saving right now.
        string[] gone = [IntSettings.TemporaryPathFor(path), IntSettings.TemporaryPathFor(path, int.MaxValue)];
        // Besides the file of process 1, these are near misses: a name with no process number, one
        // that belongs to another settings file, and one without the leading dot.
        string[] kept = [IntSettings.TemporaryPathFor(path, 1), folder.File(".settings.json.notes.tmp"), folder.File(".other.json.12.tmp"), folder.File("settings.json.12.tmp")];
        // The content is cut-off JSON with a different level, so reading 4 below also shows that
        // no leftover was taken for the settings.
        foreach (var file in gone.Concat(kept)) File.WriteAllText(file, "{\"level\": 9");

        var settings = new IntSettings(path, new Log());

        Assert.Equal(4, settings.GetInt("level"));
        Assert.Equal(kept.Append(path).Select(Path.GetFileName).Order(StringComparer.Ordinal), folder.Names());
    }

    [Fact]
    public void A_file_that_begins_with_a_byte_order_mark_is_read_and_written_back_without_one()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        // The first three bytes are the UTF-8 byte order mark. Taking them for damage would move
        // the file aside and lose both values.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{\"level\": 2, \"levelnumber\": 5}"u8]);
        var log = new Log();

        var settings = new IntSettings(path, log);
        settings.SetInt("level3", 1);

        Assert.Equal((2, 5), (settings.GetInt("level"), settings.GetInt("levelnumber")));
        Assert.Empty(log.Lines);
        var written = File.ReadAllBytes(path);
        Assert.Equal((byte)'{', written[0]);
        Assert.Equal([2, 5, 1], Stored(path, "level", "levelnumber", "level3"));
    }

    [Fact]
    public void A_save_changes_only_its_own_keys_on_the_file_as_another_game_left_it()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllText(path, "{\"level\": 3, \"levelnumber\": 3}");
        var winner = new IntSettings(path, new Log());
        // Both instances load 3 and 3 before either saves, so this one holds stale values once the
        // other has written.
        var retrier = new IntSettings(path, new Log());

        winner.SetMany(("level", 4), ("levelnumber", 4));
        retrier.SetInt("level3", 1);

        // Writing out its whole memory would have put 3, 3, 1 here. The save has to read the file
        // again and change only level3, and it takes the newer level into memory as well.
        Assert.Equal([4, 4, 1], Stored(path, "level", "levelnumber", "level3"));
        Assert.Equal(4, retrier.GetInt("level"));
    }

    [Fact]
    public void Games_saving_at_once_on_one_file_each_keep_every_change_of_their_own()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        const int games = 8, saves = 25;
        using var start = new Barrier(games);
        var logs = Enumerable.Range(0, games).Select(_ => new Log()).ToArray();

        var runs = Enumerable.Range(0, games).Select(g => new Thread(() =>
        {
            // A minute only keeps a broken lock from hanging the run; no save waits that long for the others.
            var settings = new IntSettings(path, logs[g], TimeSpan.FromMinutes(1));
            // Waiting after construction means that all eight instances have loaded the still
            // missing file before the first save, so each starts stale and they all compete for
            // the lock together.
            start.SignalAndWait();
            for (var n = 1; n <= saves; n++) settings.SetInt("game" + g, n);
        })).ToArray();
        foreach (var run in runs) run.Start();
        foreach (var run in runs) run.Join();

        var stored = new IntSettings(path, new Log());
        // Each thread writes only its own key and ends on 25, so a lower or missing number means
        // that another instance overwrote its last save.
        Assert.All(Enumerable.Range(0, games), g => Assert.Equal(saves, stored.GetInt("game" + g)));
        Assert.All(logs, log => Assert.Empty(log.Lines));
    }

    [Fact]
    public void A_file_another_program_holds_locked_at_start_is_read_once_it_lets_go()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllText(path, "{\"level\": 6}");
        var log = new Log();
        // FileShare.None makes other opens fail until this handle is closed, so the constructor
        // has to keep trying. Its third argument limits how long it waits, and a minute leaves
        // ample room for the 50 ms hold.
        var holder = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        var release = new Thread(() =>
        {
            Thread.Sleep(50);
            holder.Dispose();
        });
        release.Start();

        var settings = new IntSettings(path, log, TimeSpan.FromMinutes(1));
        release.Join();

        Assert.Equal(6, settings.GetInt("level"));
        Assert.Empty(log.Lines);
        // A locked file must not be mistaken for a damaged one, so nothing has been set aside.
        Assert.Equal(new[] { "settings.json" }, folder.Names());
    }

    [Fact]
    public void A_file_that_stays_locked_is_never_moved_aside_and_a_later_save_keeps_what_it_holds()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllText(path, "{\"level\": 6}");
        var log = new Log();
        IntSettings settings;
        // The handle outlasts the 20 ms limit, so loading gives up and starts with defaults. It
        // closes right after the constructor, which lets the checks below open the file.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            settings = new IntSettings(path, log, TimeSpan.FromMilliseconds(20));

        Assert.False(settings.HasKey("level"));
        Assert.Contains("locked", Assert.Single(log.Lines).Text);
        Assert.Equal("{\"level\": 6}", File.ReadAllText(path));

        // The instance has never seen level 6. A save built from its memory alone would erase that
        // value, so the file is read again first, and this also brings 6 into memory.
        settings.SetInt("level3", 1);

        Assert.Equal([6, 1], Stored(path, "level", "level3"));
        Assert.Equal(6, settings.GetInt("level"));
    }

    // What a fresh start reads for each key; -1 for a missing one.
    private static int[] Stored(string path, params string[] keys)
    {
        var stored = new IntSettings(path, new Log());
        // -1 can mark a missing key because the callers here store only positive numbers.
        return keys.Select(k => stored.GetInt(k, -1)).ToArray();
    }
}
