/*
 * Exercises the preference store against real files: typed reads with defaults, writes that reach
 * the disk at once, the backup, and recovery from damaged, missing or half-written files. The
 * constructor points the static PrefStore at a unique temporary folder, and Dispose unloads it
 * before deleting that folder. Tests store values, may tamper with the files on disk, then call
 * Restart so that the next read comes from the file and not from memory. Recovery is judged by the
 * values read back, the .corrupt- files in the folder and the messages in Log.Memory.Errors.
 */
using Ledgecat.Engine.Storage;

namespace Ledgecat.Engine.Tests.Storage;

public sealed class PrefStoreTests : FreshEngine, IDisposable
{
    private readonly string _dir;
    private readonly string _path;

    public PrefStoreTests()
    {
        _dir = Path.Combine(Path.GetTempPath(), "ledgecat-prefstore-" + Guid.NewGuid().ToString("N"));
        // The folders are only named here, not created, and the file sits one level below _dir, so
        // a first write has two levels to make.
        _path = Path.Combine(_dir, "nested", "prefs.json");
        PrefStore.FilePath = _path;
    }

    public void Dispose()
    {
        PrefStore.Unload();
        // Directory.Delete throws on a missing folder, which is what a test that stops before its
        // first write would leave.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    // A new run of the game: nothing in memory, the file read again.
    private void Restart() => PrefStore.FilePath = _path;

    private string Folder => Path.GetDirectoryName(_path)!;

    /// <summary>
    /// Directory.GetFiles throws when the folder is missing, so call this only after a write or
    /// CreateDirectory has made it.
    /// </summary>
    private string[] CorruptFiles() =>
        Directory.GetFiles(Folder).Where(f => f.Contains(".corrupt-", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Values_survive_a_restart_and_missing_keys_read_the_default()
    {
        PrefStore.SetInt("Coins", 250);
        PrefStore.SetString("LastUnlockTime", "12/29/2026 22:10:00");
        // No Save comes before this, so the values can only return if the Set calls wrote the file
        // themselves.
        Restart();

        Assert.Equal(250, PrefStore.GetInt("Coins"));
        Assert.Equal("12/29/2026 22:10:00", PrefStore.GetString("LastUnlockTime"));
        Assert.Equal(7, PrefStore.GetInt("AdsFrequency", 7));
        Assert.Equal("none", PrefStore.GetString("Missing", "none"));
        Assert.True(PrefStore.HasKey("Coins"));
        Assert.False(PrefStore.HasKey("Missing"));
    }

    [Fact]
    public void A_key_of_the_other_kind_reads_the_default_and_a_set_replaces_the_kind()
    {
        PrefStore.SetString("Character1", "yes");
        Assert.Equal(-1, PrefStore.GetInt("Character1", -1));
        PrefStore.SetInt("Character1", 1);
        Restart();
        Assert.Equal(1, PrefStore.GetInt("Character1"));
        // A key holds one value of one kind: the int replaced the string, so the string read falls
        // back to its default even after a reload.
        Assert.Equal("d", PrefStore.GetString("Character1", "d"));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_are_persisted()
    {
        PrefStore.SetInt("A", 1);
        PrefStore.SetInt("B", 2);
        PrefStore.DeleteKey("A");
        // Deleting an unknown key must be harmless: it does not throw, and B still reads 2 after
        // the reload.
        PrefStore.DeleteKey("NotThere");
        Restart();
        Assert.False(PrefStore.HasKey("A"));
        Assert.Equal(2, PrefStore.GetInt("B"));
        PrefStore.DeleteAll();
        Restart();
        Assert.False(PrefStore.HasKey("B"));
    }

    [Fact]
    public void Without_a_path_of_its_own_the_store_lives_in_the_data_folder()
    {
        var before = Application.persistentDataPath;
        try
        {
            Application.persistentDataPath = Path.Combine(_dir, "data");
            // This drops the path set in the constructor. FilePath then follows
            // persistentDataPath, even when the folder changes later without another call here.
            PrefStore.FollowDataFolder();
            PrefStore.SetInt("Coins", 3);
            Assert.Equal(Path.Combine(_dir, "data", "prefs.json"), PrefStore.FilePath);
            Assert.True(File.Exists(PrefStore.FilePath));

            Application.persistentDataPath = Path.Combine(_dir, "other");
            Assert.Equal(0, PrefStore.GetInt("Coins")); // a moved folder is a different store
        }
        finally
        {
            // Both settings are static and outlive this test, so they are put back even when an
            // assertion fails.
            Application.persistentDataPath = before;
            PrefStore.FilePath = _path;
        }
    }

    [Fact]
    public void A_missing_folder_is_created_on_the_first_write()
    {
        Assert.False(Directory.Exists(Folder));
        Assert.Equal(0, PrefStore.GetInt("Coins"));
        Assert.False(Directory.Exists(Folder)); // reading never writes
        PrefStore.SetInt("Coins", 5);
        PrefStore.Save();
        Assert.True(File.Exists(_path));
    }

    [Fact]
    public void Each_write_keeps_the_previous_file_as_the_backup_and_leaves_no_temporary_file()
    {
        PrefStore.SetInt("Coins", 1);
        PrefStore.SetInt("Coins", 2);
        // The exact list rules out leftovers. The first write has no earlier file to keep; the
        // second turns the file holding 1 into the backup. GetFiles promises no order, hence the
        // sort.
        Assert.Equal(["prefs.json", "prefs.json.bak"], Directory.GetFiles(Folder).Select(Path.GetFileName).Order());
        Assert.Contains("\"Coins\": 1", File.ReadAllText(PrefStore.BackupPath));
        Assert.Contains("\"Coins\": 2", File.ReadAllText(_path));
    }

    /// <summary>
    /// The last two cases are valid JSON and still count as damage: the root is an array, or a
    /// number has a fraction.
    /// </summary>
    [Theory]
    [InlineData("{\"Coins\": 9", "truncated")]
    [InlineData("", "empty")]
    [InlineData("\0\0\0\0", "zeros after a crash")]
    [InlineData("[1, 2]", "not an object")]
    [InlineData("{\"Coins\": 1.5}", "not an integer")]
    public void A_damaged_file_is_moved_aside_and_the_backup_is_loaded(string damaged, string why)
    {
        PrefStore.SetInt("Coins", 100);
        PrefStore.SetInt("Coins", 200); // backup now holds 100
        File.WriteAllText(_path, damaged);
        Restart();

        Assert.True(PrefStore.GetInt("Coins") == 100, why);
        var aside = Assert.Single(CorruptFiles());
        // Only the fixed beginning is compared, because the reason inside the brackets differs
        // from case to case.
        Assert.Equal($"PrefStore: {_path} is damaged (", Assert.Single(Log.Memory.Errors)[..($"PrefStore: {_path} is damaged (".Length)]);
        Assert.EndsWith($"moved aside as {aside}; loaded the backup {PrefStore.BackupPath}", Log.Memory.Errors[0]);
        Assert.Equal(damaged, File.ReadAllText(aside)); // kept exactly as it was, never overwritten
        Assert.StartsWith("prefs.json.corrupt-", Path.GetFileName(aside));

        // Saving after a recovery has to create a new main file and leave the one moved aside
        // untouched.
        PrefStore.SetInt("Coins", 300);
        Restart();
        Assert.Equal(300, PrefStore.GetInt("Coins"));
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    /// <summary>
    /// These are bytes because WriteAllText would encode a string as valid UTF-8. 0xC3 opens a
    /// two-byte sequence that 0x28 cannot continue, and 0xFF does not occur in UTF-8. The surrogate
    /// cases are plain ASCII on disk, so their fault appears only when the escape is decoded.
    /// </summary>
    public static TheoryData<string, byte[]> BadText => new()
    {
        { "a lone surrogate escape in a value", "{\"a\":\"\\ud800\",\"coins\":500,\"level\":7}"u8.ToArray() },
        { "a lone surrogate escape in a key", "{\"\\udc00\":1,\"coins\":500}"u8.ToArray() },
        { "bytes that are not UTF-8 in a value", [.. "{\"a\":\""u8, 0xC3, 0x28, .. "\",\"coins\":500}"u8] },
        { "bytes that are not UTF-8 in a key", [.. "{\""u8, 0xFF, .. "\":1,\"coins\":500}"u8] },
    };

    [Theory]
    [MemberData(nameof(BadText))]
    public void A_string_that_is_not_text_is_a_damaged_file_like_any_other(string why, byte[] damaged)
    {
        PrefStore.SetInt("coins", 500);
        PrefStore.SetInt("level", 7); // the backup holds the save before: coins 500
        File.WriteAllBytes(_path, damaged);
        Restart();

        Assert.True(PrefStore.GetInt("coins") == 500, why);
        // Writing before the aside file is inspected also shows that a save after recovery keeps
        // coins and does not alter the damaged bytes.
        PrefStore.SetInt("after", 1);
        var aside = Assert.Single(CorruptFiles());
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains($"PrefStore: {_path} is damaged (the string at ", Assert.Single(Log.Memory.Errors), StringComparison.Ordinal);
        Restart();
        Assert.Equal((500, 1), (PrefStore.GetInt("coins"), PrefStore.GetInt("after")));
    }

    [Fact]
    public void A_bad_string_without_a_backup_keeps_the_whole_file_aside()
    {
        var damaged = "{\"a\":\"\\ud800\",\"coins\":500,\"level\":7}"u8.ToArray();
        // No Set has run, so the folder must be made by hand, and the damaged file has no backup
        // beside it.
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(_path, damaged);
        Restart();

        // The 500 itself is readable in the file, yet the default comes back: one bad string
        // rejects the whole file instead of loading part of it.
        Assert.Equal(0, PrefStore.GetInt("coins"));
        PrefStore.SetInt("after", 1); // once threw, and the next write kept only the keys before the bad one
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(CorruptFiles())));
        Assert.EndsWith("no backup; starting empty", Assert.Single(Log.Memory.Errors));
    }

    [Fact]
    public void A_damaged_file_without_a_usable_backup_starts_empty_and_keeps_both_files()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(_path, "{oops");
        File.WriteAllText(PrefStore.BackupPath, "also bad");
        Restart();

        Assert.False(PrefStore.HasKey("Coins"));
        // The main file and the backup are both moved aside, but the whole recovery logs a single
        // error.
        Assert.Equal(2, CorruptFiles().Length);
        Assert.EndsWith("starting empty", Assert.Single(Log.Memory.Errors));
        PrefStore.SetInt("Coins", 1);
        Assert.Equal(2, CorruptFiles().Length);
    }

    [Theory]
    [InlineData("prefs.json.tmp")]
    [InlineData("prefs.json.bak.tmp")]
    public void A_kill_during_a_write_loses_at_most_that_change(string interrupted)
    {
        PrefStore.SetInt("Coins", 10);
        PrefStore.SetInt("Coins", 20);
        // Killed while writing the next change: a half-written temporary file beside whole ones.
        File.WriteAllText(Path.Combine(Folder, interrupted), "{\"Coins\": 3");
        Restart();
        // The main file is whole, so its 20 is used; the half-written 3 is neither loaded nor
        // treated as damage.
        Assert.Equal(20, PrefStore.GetInt("Coins"));
        Assert.Empty(CorruptFiles());
        Assert.Equal(["prefs.json", "prefs.json.bak"], Directory.GetFiles(Folder).Select(Path.GetFileName).Order()); // removed at start

        // The file itself lost (removed by hand or by a cleaner): the backup holds the previous save.
        File.Delete(_path);
        Restart();
        Assert.Equal(10, PrefStore.GetInt("Coins"));
        // Being the only error, this also proves that the earlier restart beside a leftover
        // temporary file logged none.
        Assert.Equal($"PrefStore: {_path} is missing; loaded the backup {PrefStore.BackupPath}", Assert.Single(Log.Memory.Errors));
    }

    [Fact]
    public void A_failed_write_keeps_the_change_and_a_later_save_writes_it()
    {
        PrefStore.SetInt("Coins", 1);
        // File.Delete does nothing when the file is absent, so this line does not depend on the
        // first write having made a backup.
        File.Delete(PrefStore.BackupPath);
        Directory.CreateDirectory(PrefStore.BackupPath); // the backup's name taken by a folder: writes fail
        PrefStore.SetInt("Coins", 2);
        Assert.StartsWith($"PrefStore: could not save {_path}", Assert.Single(Log.Memory.Errors));
        // The failed write is logged, not thrown, and memory keeps the new value.
        Assert.Equal(2, PrefStore.GetInt("Coins"));
        Directory.Delete(PrefStore.BackupPath);
        // Save has to write the pending change without another Set; otherwise the reload below
        // would not find the 2.
        PrefStore.Save();
        Restart();
        Assert.Equal(2, PrefStore.GetInt("Coins"));
    }
}
