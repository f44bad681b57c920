/*
 * Tests the file-backed settings store against real files: loading, delayed saving, backups,
 * recovery from damage and read-only use. Open creates a store on prefs.json with a fixed clock
 * and a logger that writes to _lines, so file names and messages can be compared exactly. A second
 * Open plays the part of a restart, because the new store knows only what is on disk. SaveGood
 * stages the files a crash would leave, and must run before Open since loading happens in the
 * constructor.
 */
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Settings;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Settings;

public sealed class FileSettingsStoreTests : IDisposable
{
    /// <summary>
    /// The fixed time becomes the suffix corrupt-20300405-060708 on files that are set aside.
    /// </summary>
    private static readonly DateTime Stamp = new(2030, 4, 5, 6, 7, 8);

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();
    private readonly Logger _log;

    public FileSettingsStoreTests()
    {
        _log = new Logger(_lines);
    }

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File("prefs.json");

    private FileSettingsStore Open() => new(MainPath, _log, now: () => Stamp);

    /// <summary>
    /// Saves in a separate folder and copies just the finished file to the path, so staging one
    /// file leaves no backup or temp file beside it.
    /// </summary>
    private void SaveGood(string path, int coins)
    {
        var other = new TempFolder();
        try
        {
            var store = new FileSettingsStore(other.File("x.json"));
            store.SetInt("coins", coins);
            store.Flush();
            File.Copy(store.FilePath, path, overwrite: true);
        }
        finally
        {
            other.Dispose();
        }
    }

    [Fact]
    public void Values_survive_into_a_second_instance()
    {
        var first = Open();
        first.SetInt("coins", -42);
        first.SetInt("max", int.MaxValue);
        first.SetString("name", "英雄 \"Titan\"\n");
        first.SetString("empty", "");
        first.Flush();

        var second = Open();
        Assert.Equal(-42, second.GetInt("coins"));
        Assert.Equal(int.MaxValue, second.GetInt("max"));
        Assert.Equal("英雄 \"Titan\"\n", second.GetString("name"));
        Assert.True(second.HasKey("empty"));
        Assert.Equal(first.Snapshot(), second.Snapshot());
        Assert.Empty(_lines.Lines);
        Assert.DoesNotContain("prefs.json.tmp", _folder.Names());
    }

    [Fact]
    public void Saving_keeps_the_previous_file_as_backup()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Flush();
        store.SetInt("coins", 2);
        store.Flush();

        Assert.Equal(["prefs.json", "prefs.json.bak"], _folder.Names());
        // With the main file gone, the next store has to read the backup, which holds 1, the value
        // from before the second save.
        File.Delete(MainPath);
        Assert.Equal(1, Open().GetInt("coins"));
    }

    [Fact]
    public void A_crash_before_the_rename_loses_nothing()
    {
        // Last good save on disk, then a new save written to the temp file but never renamed.
        SaveGood(MainPath, 10);
        SaveGood(MainPath + ".tmp", 20);

        var store = Open();
        Assert.Equal(20, store.GetInt("coins"));
        // The value came from the temp file, so the main file is still out of date and the store
        // must count as dirty. The flush then writes 20 to the main file and turns the old 10 into
        // the backup.
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.Equal(20, new FileSettingsStore(MainPath).GetInt("coins"));
        Assert.Equal(10, new FileSettingsStore(MainPath + ".bak").GetInt("coins"));
    }

    [Fact]
    public void A_half_written_temp_file_is_ignored()
    {
        SaveGood(MainPath, 10);
        // The JSON breaks off in the middle, so it cannot be parsed and the main file with 10
        // wins. No log line is expected for this.
        File.WriteAllText(MainPath + ".tmp", "{\"ints\":{\"coins\":2");

        Assert.Equal(10, Open().GetInt("coins"));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void A_missing_main_file_with_a_backup_uses_the_backup()
    {
        SaveGood(MainPath + ".bak", 30);

        var store = Open();
        Assert.Equal(30, store.GetInt("coins"));
        Assert.Contains(_lines.Lines, l => l.Message.Contains("missing; using the backup"));
    }

    [Fact]
    public void A_corrupt_main_file_is_set_aside_and_the_backup_used()
    {
        SaveGood(MainPath + ".bak", 30);
        File.WriteAllText(MainPath, "{ not json");

        var store = Open();

        Assert.Equal(30, store.GetInt("coins"));
        string aside = MainPath + ".corrupt-20300405-060708";
        Assert.Equal("{ not json", File.ReadAllText(aside));
        // One warning covers the whole recovery: what failed, where the damaged file went and what
        // was used in its place.
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("could not be read", line.Message);
        Assert.Contains(aside, line.Message);
        Assert.Contains("using the backup", line.Message);

        // The next save restores a main file and keeps the good backup.
        store.Flush();
        Assert.Equal(30, new FileSettingsStore(MainPath).GetInt("coins"));
        Assert.Equal(30, new FileSettingsStore(MainPath + ".bak").GetInt("coins"));
    }

    [Fact]
    public void Both_files_unreadable_start_with_defaults_and_both_are_kept()
    {
        File.WriteAllText(MainPath, "[1,2,3]");
        // An empty file counts as damaged, not as missing, so it is set aside like the other one.
        File.WriteAllText(MainPath + ".bak", "");

        var store = Open();

        Assert.Empty(store.Snapshot());
        Assert.Equal(["prefs.json.bak.corrupt-20300405-060708", "prefs.json.corrupt-20300405-060708"], _folder.Names());
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("starting with defaults", line.Message);
    }

    /// <summary>
    /// Each case is valid JSON of the wrong shape: a fraction, 2^32 (too large for an int), a
    /// number in quotes, a number among the strings, a list in place of the ints object, and a bare
    /// string at the top level.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"a\":1.5}}")]
    [InlineData("{\"ints\":{\"a\":4294967296}}")]
    [InlineData("{\"ints\":{\"a\":\"1\"}}")]
    [InlineData("{\"strings\":{\"a\":3}}")]
    [InlineData("{\"ints\":[]}")]
    [InlineData("\"text\"")]
    public void Wrongly_shaped_files_count_as_damaged(string content)
    {
        File.WriteAllText(MainPath, content);

        Assert.Empty(Open().Snapshot());
        Assert.Contains(MainPath + ".corrupt-20300405-060708", Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Set_aside_never_overwrites_an_earlier_damaged_file()
    {
        File.WriteAllText(MainPath, "first");
        // The store itself is not needed, as constructing it already moves the damaged file. Both
        // moves get the same time from the fixed clock, so the second name needs the extra -1.
        Open();
        File.WriteAllText(MainPath, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(MainPath + ".corrupt-20300405-060708"));
        Assert.Equal("second", File.ReadAllText(MainPath + ".corrupt-20300405-060708-1"));
    }

    [Fact]
    public void Writes_within_the_interval_coalesce_into_one_save()
    {
        var store = Open();
        store.SetInt("a", 1);
        // The wait is measured from this tick: 10.99 is 0.99 s later and too early, while 11.0 is
        // a full second and saves. The change to b in between does not restart the wait, or the
        // save would come later than 11.0.
        store.Tick(10.0);
        store.SetInt("b", 2);
        store.Tick(10.5);
        store.Tick(10.99);
        Assert.Equal(0, store.WriteCount);
        Assert.False(File.Exists(MainPath));

        store.Tick(11.0);
        Assert.Equal(1, store.WriteCount);
        Assert.Equal(2, new FileSettingsStore(MainPath).GetInt("b"));

        store.Tick(30.0); // nothing changed: no save
        Assert.Equal(1, store.WriteCount);
    }

    [Fact]
    public void Flush_saves_at_once_and_only_when_dirty()
    {
        var store = Open();
        // Nothing has been set yet, so this flush must not even create a file.
        store.Flush();
        Assert.False(File.Exists(MainPath));

        store.SetString("k", "v");
        store.Flush();
        // Setting the value it already has leaves the store unchanged, so the next flush writes
        // nothing and the count stays at 1.
        store.SetString("k", "v");
        store.Flush();
        Assert.Equal(1, store.WriteCount);
    }

    [Fact]
    public void A_failed_save_keeps_changes_logs_once_and_retries()
    {
        // A plain file named data takes the place of the parent folder, so saves below it fail
        // until it is deleted.
        string blocker = _folder.File("data");
        File.WriteAllText(blocker, "a file where the folder should be");
        var store = new FileSettingsStore(Path.Combine(blocker, "prefs.json"), _log);

        store.SetInt("coins", 5);
        store.Flush();
        // The second failure in a row must not add another error line.
        store.Flush();

        Assert.True(store.IsDirty);
        Assert.NotNull(store.LastError);
        Assert.Equal(5, store.GetInt("coins"));
        Assert.Single(_lines.Lines, l => l.Level == LogLevel.Error);

        File.Delete(blocker);
        // The same store now succeeds with the value it kept in memory, and has to create the data
        // folder on the way.
        store.Flush();
        Assert.False(store.IsDirty);
        Assert.Equal(5, new FileSettingsStore(Path.Combine(blocker, "prefs.json")).GetInt("coins"));
    }

    [Fact]
    public void A_backup_that_cannot_be_written_never_stops_the_main_save()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Flush();
        // A folder at the backup path makes writing the backup fail, while the main file can still
        // be replaced.
        Directory.CreateDirectory(store.BackupPath);

        for (int coins = 2; coins <= 4; coins++)
        {
            store.SetInt("coins", coins);
            store.Flush();
        }

        Assert.False(store.IsDirty);
        Assert.Equal(4, Open().GetInt("coins"));
        // Three saves went without a backup, but the warning appears just once.
        Assert.Single(_lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("saved without it"));
    }

    [Fact]
    public void A_backup_killed_half_way_leaves_the_old_backup_whole()
    {
        var store = Open();
        for (int coins = 1; coins <= 3; coins++)
        {
            store.SetInt("coins", coins);
            store.Flush();
        }
        // What a kill in the middle of the backup copy leaves: a short temp file beside the backup.
        File.WriteAllText(store.BackupTempPath, "{\"ints\":{\"co");
        // After saving 1, 2 and 3, the main file holds 3 and the backup 2. Reading through a
        // read-only store leaves the stray temp file where it is for the next step.
        Assert.Equal(2, SettingsOnly(store.BackupPath).GetInt("coins"));

        // This save must replace the short temp file and move 3 into the backup. Deleting the main
        // file afterwards shows that the backup really holds 3.
        store.SetInt("coins", 4);
        store.Flush();
        File.Delete(MainPath);

        Assert.Equal(3, Open().GetInt("coins"));
        Assert.DoesNotContain("prefs.json.bak.tmp", _folder.Names());
    }

    private static FileSettingsStore SettingsOnly(string path) => new(path, readOnly: true);

    [Fact]
    public void A_folder_at_the_settings_path_is_reported_as_a_folder_not_as_missing()
    {
        Directory.CreateDirectory(MainPath);

        var store = Open();

        // The single line has to name the folder as the cause, and the store carries on with
        // default values.
        var line = Assert.Single(_lines.Lines);
        Assert.Contains("a folder is in its place", line.Message);
        Assert.DoesNotContain("missing", line.Message);
        Assert.True(Directory.Exists(MainPath), "a folder is never moved aside");
        Assert.Equal(0, store.GetInt("coins"));
    }

    [Fact]
    public void A_read_only_store_loads_but_never_touches_the_folder()
    {
        var owner = Open();
        owner.SetInt("coins", 7);
        owner.Flush();
        // Leaves a damaged temp file in the folder, something a store that may write could tidy up
        // but a read-only one must leave alone.
        File.WriteAllText(owner.TempPath, "not json");
        // Pairs each file name with its content, so an added, removed, renamed or rewritten file
        // makes the comparison at the end fail.
        var before = _folder.Names().Select(n => (n, File.ReadAllText(_folder.File(n)))).ToArray();

        var guest = new FileSettingsStore(MainPath, _log, readOnly: true);
        // The new value is visible in this store's memory, yet neither the tick nor the flush may
        // carry it to disk.
        guest.SetInt("coins", 9);
        guest.Tick(100);
        guest.Flush();

        Assert.Equal(9, guest.GetInt("coins"));
        Assert.Equal(before, _folder.Names().Select(n => (n, File.ReadAllText(_folder.File(n)))).ToArray());
    }
}
