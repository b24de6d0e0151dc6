/*
 * Checks KeyValueStore through real files in a temporary folder: typed values, tracking of unsaved
 * changes, saving by temp file and rename, the backup, and recovery from saves that cannot be
 * read. A typical test sets values, flushes, then opens a second store on the same path, because a
 * new store sees only what reached the disk. Many tests also read the host's captured log, since
 * how often a problem is reported is part of the behaviour. xUnit builds a new instance of the
 * class for each test, so host, log and folder start fresh.
 */
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Storage;

namespace Stormgrow.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly TempFolder folder = new();

    /// <summary>
    /// Capture is on before a test body runs. The stores are not handed the host, yet what they
    /// report is read back from host.Log.Lines.
    /// </summary>
    public KeyValueStoreTests() => host.Log.Capture = true;

    /// <summary>
    /// xUnit calls this after each test, passed or failed. The host goes first, then the folder
    /// with the files.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Only names the file and does not create it, so the first Open of a test finds nothing there
    /// unless the test wrote something.
    /// </summary>
    private string SavePath => folder.File("store.json");

    /// <summary>
    /// Where is deferred: the filter runs when the result is enumerated, so call this after the
    /// step whose messages are wanted.
    /// </summary>
    private IEnumerable<LogLine> Lines(LogLevel level) => host.Log.Lines.Where(l => l.Level == level);

    [Fact]
    public void ValuesAreTypedAndAKeyHoldsOneKind()
    {
        var store = new KeyValueStore();
        store.SetInt("n", 3);
        Assert.Equal(3, store.GetInt("n"));
        // A getter of another kind does not convert. The key holds the int 3, so GetFloat gives
        // back the default passed in, 7.5, and GetString gives "d".
        Assert.Equal(7.5f, store.GetFloat("n", 7.5f));
        Assert.Equal("d", store.GetString("n", "d"));

        store.SetFloat("n", 2.5f);
        // Writing a float under the same name dropped the int, so the int getter falls back to -1
        // even though the key exists.
        Assert.Equal(-1, store.GetInt("n", -1));
        Assert.Equal(2.5f, store.GetFloat("n"));

        store.SetString("n", "x");
        Assert.Equal(0f, store.GetFloat("n"));
        Assert.Equal("x", store.GetString("n"));
        // Three writes of three kinds under one name leave one entry. Separate entries per kind
        // would give 3 here.
        Assert.Equal(1, store.Count);
    }

    [Fact]
    public void HasKeyDeleteKeyAndDeleteAll()
    {
        var store = new KeyValueStore();
        Assert.False(store.HasKey("a"));
        Assert.Equal(5, store.GetInt("a", 5));
        store.SetInt("a", 1);
        // An empty string is a stored value like any other, so HasKey must say true for it and not
        // treat it as missing.
        store.SetString("b", "");
        Assert.True(store.HasKey("a"));
        Assert.True(store.HasKey("b"));
        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.Equal(0, store.Count);
    }

    [Fact]
    public void RoundTripKeepsKindsExactFloatsAndUnicode()
    {
        var store = KeyValueStore.Open(SavePath);
        // The int 3 and the float 3 look alike as plain numbers, so the file has to record the
        // kind. The wrong getter must still fall back to -9 after loading.
        store.SetInt("int3", 3);
        store.SetFloat("float3", 3f);
        store.SetFloat("tenth", 0.1f);
        // The smallest and the largest finite float, along with 0.1, show a loss of digits in the
        // text form at once.
        store.SetFloat("tiny", float.Epsilon);
        store.SetFloat("max", float.MaxValue);
        store.SetFloat("negZero", -0f);
        // JSON has no number literal for NaN or the infinities, so these three only survive if the
        // store writes them in a form of its own.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.PositiveInfinity);
        store.SetFloat("ninf", float.NegativeInfinity);
        store.SetInt("min", int.MinValue);
        // Quote, backslash and newline need escaping inside a JSON string, and the other letters
        // test the text encoding.
        store.SetString("name", "María 简体中文 \"quoted\" \\ \n");
        // Text made of digits must come back as a string. GetInt on it returns 0 after loading,
        // not 12.
        store.SetString("numberText", "12");
        Assert.True(store.Flush());

        var loaded = KeyValueStore.Open(SavePath);
        Assert.Equal(3, loaded.GetInt("int3"));
        Assert.Equal(-9f, loaded.GetFloat("int3", -9f));
        Assert.Equal(3f, loaded.GetFloat("float3"));
        Assert.Equal(-9, loaded.GetInt("float3", -9));
        Assert.Equal(0.1f, loaded.GetFloat("tenth"));
        Assert.Equal(float.Epsilon, loaded.GetFloat("tiny"));
        Assert.Equal(float.MaxValue, loaded.GetFloat("max"));
        // -0f equals 0f in a comparison, so an equality check would pass with the sign lost. The
        // sign itself is tested instead.
        Assert.True(float.IsNegative(loaded.GetFloat("negZero")));
        Assert.True(float.IsNaN(loaded.GetFloat("nan")));
        Assert.Equal(float.PositiveInfinity, loaded.GetFloat("inf"));
        Assert.Equal(float.NegativeInfinity, loaded.GetFloat("ninf"));
        Assert.Equal(int.MinValue, loaded.GetInt("min"));
        Assert.Equal("María 简体中文 \"quoted\" \\ \n", loaded.GetString("name"));
        Assert.Equal("12", loaded.GetString("numberText"));
        Assert.Equal(0, loaded.GetInt("numberText"));
        Assert.Equal(12, loaded.Count);
        // Loading fills the store without counting as a change. Otherwise each start would rewrite
        // the file.
        Assert.False(loaded.IsDirty);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void DirtyTracksUnsavedChangesAndFlushIfDirtyWritesOnlyThen()
    {
        var store = KeyValueStore.Open(SavePath);
        Assert.False(store.IsDirty);
        // True means that nothing failed, not that a file was written: the store is clean, and the
        // next line finds no file.
        Assert.True(store.FlushIfDirty());
        Assert.False(File.Exists(SavePath));

        store.SetInt("a", 1);
        Assert.True(store.IsDirty);
        Assert.True(store.FlushIfDirty());
        Assert.False(store.IsDirty);
        Assert.True(File.Exists(SavePath));

        // Writing the same value again is no change.
        store.SetInt("a", 1);
        // Deleting a key that is not there changes nothing either, so the store stays clean.
        // Deleting "a" below does change it.
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);
        store.DeleteKey("a");
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void AMissingFileIsAnEmptySaveWithoutWarnings()
    {
        // No file is the normal state of a first start, unlike a file that is there but
        // unreadable, which is moved aside and logged.
        var store = KeyValueStore.Open(SavePath);
        Assert.Equal(0, store.Count);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void AttachingKeepsValuesSetInMemoryBeforehand()
    {
        var saved = KeyValueStore.Open(SavePath);
        saved.SetInt("old", 1);
        saved.SetInt("both", 1);
        Assert.True(saved.Flush());

        var store = new KeyValueStore();
        // Without a path there is nothing to write, and Flush still reports success.
        Assert.True(store.Flush());
        store.SetInt("both", 2);
        // Attaching merges the file into memory. "old" comes from the file, while "both" keeps the
        // 2 set in memory over the 1 on disk.
        store.AttachFile(SavePath);
        Assert.Equal(1, store.GetInt("old"));
        Assert.Equal(2, store.GetInt("both"));
        // Memory now differs from the file, so the store must be dirty or FlushIfDirty would skip
        // the merged values.
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void AFlushInterruptedBeforeTheRenameLeavesThePreviousSaveReadable()
    {
        var store = KeyValueStore.Open(SavePath);
        store.SetInt("LEVEL", 4);
        Assert.True(store.Flush());

        store.SetInt("LEVEL", 5);
        // WriteTemp does just the first half of a flush: it fills TempPath and leaves the real
        // file alone. That lets the test stop exactly between write and rename.
        Assert.True(store.WriteTemp());
        // The process dies here: the new save sits complete in the temp file, never renamed.
        Assert.True(File.Exists(store.TempPath));

        var afterCrash = KeyValueStore.Open(SavePath);
        // Open reads the main file, which still holds 4, and passes over the finished temp file
        // with 5 without a message.
        Assert.Equal(4, afterCrash.GetInt("LEVEL"));
        Assert.Empty(host.Log.Lines);

        // The stale temp file does not disturb the next flush.
        afterCrash.SetInt("LEVEL", 6);
        Assert.True(afterCrash.Flush());
        Assert.False(File.Exists(afterCrash.TempPath));
        Assert.Equal(6, KeyValueStore.Open(SavePath).GetInt("LEVEL"));
    }

    [Fact]
    public void FlushKeepsThePreviousFileAsBackup()
    {
        var store = KeyValueStore.Open(SavePath);
        store.SetInt("v", 1);
        Assert.True(store.Flush());
        // The first flush had no earlier file to keep, so a backup exists only from the second
        // flush on.
        Assert.False(File.Exists(store.BackupPath));
        store.SetInt("v", 2);
        Assert.True(store.Flush());

        Assert.Equal(2, KeyValueStore.Open(SavePath).GetInt("v"));
        // The backup is a complete save in the same format, so it opens as a store. It is one
        // flush behind: 1 where the main file has 2.
        Assert.Equal(1, KeyValueStore.Open(store.BackupPath).GetInt("v"));
    }

    [Fact]
    public void TheBackupIsReplacedWholeNeverRewrittenInPlace()
    {
        var store = KeyValueStore.Open(SavePath);
        store.SetInt("v", 1);
        Assert.True(store.Flush());
        store.SetInt("v", 2);
        Assert.True(store.Flush());
        string oldBackup = File.ReadAllText(store.BackupPath);

        // Someone holding the old backup open (or a kill in the middle of the copy) must still find
        // it whole: the new backup arrives by a rename, so the old file is never truncated.
        using var reader = new FileStream(store.BackupPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // At this point the main file holds 2 and the backup 1. The flush of 3 must turn the 2
        // into the new backup while the reader still holds the old one.
        store.SetInt("v", 3);
        Assert.True(store.Flush());

        // The open handle still reads the whole old backup, while the path now leads to the new
        // one. Rewriting in place would change what the handle sees.
        Assert.Equal(oldBackup, new StreamReader(reader).ReadToEnd());
        Assert.Equal(2, KeyValueStore.Open(store.BackupPath).GetInt("v"));
        Assert.False(File.Exists(store.BackupTempPath));
    }

    [Fact]
    public void AStaleBackupTempFromAKilledFlushIsIgnoredAndReplaced()
    {
        var store = KeyValueStore.Open(SavePath);
        store.SetInt("v", 1);
        Assert.True(store.Flush());
        // JSON cut off in the middle, as a kill during the writing of the backup would leave it.
        File.WriteAllText(store.BackupTempPath, "{\"version\":1,\"ints\":{\"v\"");

        var restarted = KeyValueStore.Open(SavePath);
        Assert.Equal(1, restarted.GetInt("v"));
        Assert.Empty(host.Log.Lines);
        restarted.SetInt("v", 2);
        // This flush needs the same temp name for its own backup. It has to write over the
        // leftover, and the rename then removes the name from the folder.
        Assert.True(restarted.Flush());

        Assert.False(File.Exists(store.BackupTempPath));
        Assert.Equal(1, KeyValueStore.Open(store.BackupPath).GetInt("v"));
    }

    [Fact]
    public void ABackupThatCannotBeKeptDoesNotStopTheSaveAndIsReportedOnce()
    {
        var store = KeyValueStore.Open(SavePath);
        store.SetInt("v", 1);
        Assert.True(store.Flush());
        // A folder with something in it where the backup goes: no rename can replace it.
        Directory.CreateDirectory(Path.Combine(store.BackupPath, "inside"));

        // Both flushes from here on fail to keep a backup, yet both must write the main file and
        // return true.
        store.SetInt("v", 2);
        Assert.True(store.Flush());
        store.SetInt("v", 3);
        Assert.True(store.Flush());

        Assert.Equal(3, KeyValueStore.Open(SavePath).GetInt("v"));
        // A lost backup is only a warning. LastFlushError stays for failures of the save itself.
        Assert.Null(store.LastFlushError);
        Assert.False(File.Exists(store.BackupTempPath));
        // Single covers both flushes, so the second failure must stay silent. Only the start is
        // compared because the rest is the system's own error text.
        Assert.StartsWith($"Cannot keep the backup {store.BackupPath}: ", Assert.Single(Lines(LogLevel.Warning)).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASaveThatIsAFolderIsMovedAsideAndSavingWorksAgain(bool withBackup)
    {
        if (withBackup)
        {
            var earlier = KeyValueStore.Open(SavePath);
            earlier.SetInt("Gold", 7);
            Assert.True(earlier.Flush());
            // Renaming the good save to the backup path leaves a valid backup and frees the save
            // path for the folder created next.
            File.Move(SavePath, earlier.BackupPath);
        }
        // The inner folder makes the obstacle non-empty, and it is looked up later to show that
        // the content was moved and not deleted.
        Directory.CreateDirectory(Path.Combine(SavePath, "inside"));

        var store = KeyValueStore.Open(SavePath);

        // With a backup the 7 comes from there. Without one the store starts empty and GetInt
        // returns its default, 0.
        Assert.Equal(withBackup ? 7 : 0, store.GetInt("Gold"));
        string aside = Assert.Single(Directory.GetDirectories(folder.Path, "store.json.corrupt-*"));
        Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
        // Only the first warning is compared, since others may follow it, such as one about the
        // backup.
        Assert.StartsWith($"Save file {SavePath} is unreadable (it is a folder, not a file); moved it to {aside}",
            Lines(LogLevel.Warning).First().Message);
        store.SetInt("Gold", 8);
        Assert.True(store.Flush());
        Assert.Equal(8, KeyValueStore.Open(SavePath).GetInt("Gold"));
        Assert.Empty(Lines(LogLevel.Error));
    }

    /// <summary>
    /// Contents that Open must refuse. The last three are well-formed JSON, so parsing alone is not
    /// enough: the root must be an object with a version that is known, here 1.
    /// </summary>
    public static TheoryData<string> UnreadableSaves => new()
    {
        "{\"version\":1,\"ints\":{\"Gold\":1", // truncated
        "", // empty file
        "Gold=100", // not JSON
        "[1,2]", // root is a list
        "{\"ints\":{\"Gold\":1}}", // no version
        "{\"version\":2,\"ints\":{}}", // a future version
    };

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void AnUnreadableSaveIsMovedAsideLoggedAndTheBackupIsUsed(string content)
    {
        var store = KeyValueStore.Open(SavePath);
        // Two flushes are needed: the second pushes 10 into the backup and puts 20 in the main
        // file, which is then overwritten with the bad content.
        store.SetInt("Gold", 10);
        Assert.True(store.Flush());
        store.SetInt("Gold", 20);
        Assert.True(store.Flush());
        File.WriteAllText(SavePath, content);

        var recovered = KeyValueStore.Open(SavePath);

        // The backup is one flush old, so recovery gives 10 and the 20 is lost.
        Assert.Equal(10, recovered.GetInt("Gold"));
        // The restored values are not in the main file, which has been moved away. Being dirty
        // makes the next FlushIfDirty write them.
        Assert.True(recovered.IsDirty);
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "store.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(SavePath));
        var warnings = Lines(LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Equal(2, warnings.Count);
        // The reason in brackets differs from row to row, so only the text before and after it is
        // compared.
        Assert.StartsWith($"Save file {SavePath} is unreadable (", warnings[0]);
        Assert.EndsWith($"); moved it to {aside}", warnings[0]);
        Assert.Equal($"Restored the save from its backup {recovered.BackupPath}", warnings[1]);

        // The next flush writes a good main file again and leaves the set-aside file alone.
        Assert.True(recovered.Flush());
        Assert.Equal(10, KeyValueStore.Open(SavePath).GetInt("Gold"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void AnUnreadableSaveWithoutAGoodBackupStartsEmpty()
    {
        File.WriteAllText(SavePath, "{\"version\":1,");
        // Writes the backup by its literal name, which ties BackupPath to the save path plus
        // ".bak".
        File.WriteAllText(SavePath + ".bak", "garbage");

        var store = KeyValueStore.Open(SavePath);

        Assert.Equal(0, store.Count);
        Assert.Single(Directory.GetFiles(folder.Path, "store.json.corrupt-*"));
        // The warning about the backup comes after the one about the main file, hence Last.
        Assert.StartsWith($"Backup {store.BackupPath} is unreadable too (", Lines(LogLevel.Warning).Last().Message);
    }

    [Fact]
    public void ASecondCorruptSaveInTheSameSecondGetsItsOwnName()
    {
        File.WriteAllText(SavePath, "first");
        // Opening is enough to move the bad file aside, so the store itself is not needed. The
        // path is then free for the second bad file.
        _ = KeyValueStore.Open(SavePath);
        File.WriteAllText(SavePath, "second");
        _ = KeyValueStore.Open(SavePath);

        // GetFiles promises no order, so the contents are sorted. Finding both texts shows that
        // the second move did not overwrite the first.
        var contents = Directory.GetFiles(folder.Path, "store.json.corrupt-*").Select(File.ReadAllText).Order().ToList();
        Assert.Equal(new[] { "first", "second" }, contents);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenFailsTheFlushWithoutThrowingAndLogsOnce()
    {
        // A plain file where the folder should be: no user, root included, can write below it.
        File.WriteAllText(folder.File("blocked"), "");
        var store = KeyValueStore.Open(Path.Combine(folder.File("blocked"), "store.json"));
        store.SetInt("Gold", 5);

        // A failed flush returns false and does not throw, and FlushIfDirty passes the same result
        // on.
        Assert.False(store.Flush());
        Assert.False(store.Flush());
        Assert.False(store.FlushIfDirty());

        Assert.NotNull(store.LastFlushError);
        Assert.StartsWith($"Cannot save {store.FilePath}: ", store.LastFlushError);
        // Three attempts failed for the same cause and gave one log entry, so a caller that
        // retries often does not flood the log.
        Assert.Single(Lines(LogLevel.Error));
        // After a failure the store stays dirty and keeps its values, so a later flush can still
        // save them.
        Assert.True(store.IsDirty);
        Assert.Equal(5, store.GetInt("Gold"));
    }

    [Fact]
    public void AFailedRenameIsReportedAndTheNextGoodFlushClearsTheError()
    {
        // The store is opened before the folder appears. Open would move the folder aside, and the
        // flush would not meet it.
        var store = KeyValueStore.Open(SavePath);
        store.SetInt("Gold", 1);
        // A folder in the way of the real file makes the final rename fail.
        Directory.CreateDirectory(SavePath);
        Directory.CreateDirectory(Path.Combine(SavePath, "inside"));

        Assert.False(store.Flush());
        // "Cannot replace" marks a failure at the rename, after the temp file was written. A
        // failed write says "Cannot save" instead.
        Assert.StartsWith($"Cannot replace {SavePath}: ", store.LastFlushError);
        Assert.Single(Lines(LogLevel.Error));

        Directory.Delete(SavePath, true);
        Assert.True(store.Flush());
        Assert.Null(store.LastFlushError);
        Assert.False(store.IsDirty);
        Assert.Equal(1, KeyValueStore.Open(SavePath).GetInt("Gold"));
    }

    [SkippableFact]
    public void AFullDiskFailsTheFlushAndLeavesTheSaveAsItWas()
    {
        using var disk = SmallDisk.Mount(out string? unavailable);
        // Without a small disk on this machine the test counts as skipped, with the reason from
        // Mount, and not as failed.
        Skip.If(disk == null, unavailable);
        string save = Path.Combine(disk.Path, "store.json");
        disk.MakeRoom();
        var store = KeyValueStore.Open(save);
        store.SetInt("Gold", 1);
        Assert.True(store.Flush());
        string before = File.ReadAllText(save);
        disk.Fill();

        store.SetInt("Gold", 2);
        Assert.False(store.Flush());

        Assert.StartsWith($"Cannot save {save}: ", store.LastFlushError);
        Assert.Equal(before, File.ReadAllText(save));
        // The first flush had nothing to back up, and the failed one must not leave a backup
        // behind.
        Assert.False(File.Exists(store.BackupPath));
        // The full listing also shows that no half-written temp file is left. Ordinal order puts
        // the dot before the letter s.
        Assert.Equal([".filler", "store.json"], Directory.GetFileSystemEntries(disk.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(store.IsDirty);
        // Space again: the values kept in memory reach the disk.
        disk.MakeRoom();
        Assert.True(store.Flush());
        Assert.Equal(2, KeyValueStore.Open(save).GetInt("Gold"));
    }

    [Fact]
    public void MemoryOnlyStoreHasNothingToWrite()
    {
        var store = new KeyValueStore();
        store.SetInt("a", 1);
        Assert.True(store.Flush());
        Assert.Null(store.FilePath);
        // Flush returned true but nothing was stored anywhere, so the values still count as
        // unsaved.
        Assert.True(store.IsDirty);
        Assert.Empty(Directory.GetFiles(folder.Path));
    }
}
