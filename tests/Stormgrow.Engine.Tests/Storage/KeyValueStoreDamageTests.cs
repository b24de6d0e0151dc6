/*
 * Exercises how KeyValueStore opens and flushes a JSON save when the disk holds something
 * unexpected. A damaged entry is mended or dropped by itself, a missing or unreadable save is
 * replaced by its backup, and obstacles at the names the store writes to must not stop a flush or
 * lead it elsewhere. Each test prepares the files in its own temporary folder, opens the store,
 * and then checks the values, the captured log and often a second Open that proves what reached
 * the disk.
 */
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Storage;

namespace Stormgrow.Engine.Tests.Storage;

/// <summary>Saves damaged key by key, saves that went missing, and hostile things placed where the store writes.</summary>
public sealed class KeyValueStoreDamageTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly TempFolder folder = new();

    public KeyValueStoreDamageTests() => host.Log.Capture = true;

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    private string SavePath => folder.File("store.json");

    /// <summary>
    /// Filtered anew on each access, so it shows the log as it stands at that moment.
    /// </summary>
    private List<string> Warnings => host.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();

    /// <summary>A save with one damaged entry next to a sound one; the damaged key as read (null: dropped) and the note logged.</summary>
    public static TheoryData<string, string, object?, string> DamagedKeys => new()
    {
        { "\"ints\":{\"LEVEL\":\"8\",\"Other\":5}", "LEVEL", 8, "key \"LEVEL\" in \"ints\" held \"8\"; read as 8" },
        { "\"ints\":{\"LEVEL\":7.6,\"Other\":5}", "LEVEL", 8, "key \"LEVEL\" in \"ints\" held 7.6; read as 8" },
        { "\"ints\":{\"Gold\":3000000000,\"Other\":5}", "Gold", int.MaxValue, "key \"Gold\" in \"ints\" held 3000000000; read as 2147483647" },
        { "\"ints\":{\"Gold\":-1e400,\"Other\":5}", "Gold", int.MinValue, "key \"Gold\" in \"ints\" held -1e400; read as -2147483648" },
        { "\"ints\":{\"Gold\":\"lots\",\"Other\":5}", "Gold", null, "key \"Gold\" in \"ints\" held \"lots\"; dropped" },
        { "\"ints\":{\"Gold\":[1],\"Other\":5}", "Gold", null, "key \"Gold\" in \"ints\" held [1]; dropped" },
        { "\"ints\":{\"Other\":5},\"floats\":{\"t\":\"fast\"}", "t", null, "key \"t\" in \"floats\" held \"fast\"; dropped" },
        { "\"ints\":{\"Other\":5},\"floats\":{\"t\":\"2.5\"}", "t", 2.5f, "key \"t\" in \"floats\" held \"2.5\"; read as 2.5" },
        { "\"ints\":{\"Other\":5},\"floats\":{\"t\":1e39}", "t", float.MaxValue, "key \"t\" in \"floats\" held 1e39; read as 3.4028235E+38" },
        { "\"ints\":{\"Other\":5},\"strings\":{\"Name\":3}", "Name", "3", "key \"Name\" in \"strings\" held 3; read as \"3\"" },
        { "\"ints\":{\"Other\":5},\"strings\":{\"Name\":null}", "Name", null, "key \"Name\" in \"strings\" held null; dropped" },
        { "\"ints\":{\"Other\":5,\"k\":1},\"strings\":{\"k\":\"a\"}", "k", 1, "key \"k\" appears twice; the first value is kept" },
        { "\"ints\":{\"Other\":5},\"floats\":[]", "t", null, "\"floats\" is not an object; its values are dropped" },
    };

    /// <summary>
    /// Numbers are brought to the nearest value the section can hold: 7.6 in "ints" is read as 8
    /// and 3000000000 as 2147483647. Text that parses as a number is converted, while "lots", an
    /// array or null drops the key.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedKeys))]
    public void ADamagedKeyCostsOnlyItselfAndTheRepairIsLogged(string sections, string key, object? expected, string note)
    {
        File.WriteAllText(SavePath, "{\"version\":1," + sections + "}");

        var store = KeyValueStore.Open(SavePath);

        // Each row carries Other = 5 beside the damage, to prove that the sound entry survives.
        Assert.Equal(5, store.GetInt("Other"));
        switch (expected)
        {
            // A null in the row means the key must be gone. The defaults in the other cases, -99
            // and "none", match no expected value, so a missing key can't pass as a mended one.
            case null: Assert.False(store.HasKey(key)); break;
            case int i: Assert.Equal(i, store.GetInt(key, -99)); break;
            case float f: Assert.Equal(f, store.GetFloat(key, -99f)); break;
            case string t: Assert.Equal(t, store.GetString(key, "none")); break;
        }
        // Compares the whole list, so a second warning for the same damage would fail too.
        Assert.Equal([$"Save file {SavePath}: {note}"], Warnings);
        // Mending keeps the file in place; setting it aside as corrupt is for saves that can't be
        // read at all.
        Assert.Empty(Directory.GetFiles(folder.Path, "store.json.corrupt-*"));
        // The mended values are what the next flush writes.
        Assert.True(store.IsDirty);
        Assert.True(store.Flush());
        Assert.Equal(5, KeyValueStore.Open(SavePath).GetInt("Other"));
    }

    [Fact]
    public void AMissingSaveIsRestoredFromItsBackupAndTheBackupIsNotOverwrittenByAFreshGame()
    {
        var store = KeyValueStore.Open(SavePath);
        store.SetInt("Diamond", 40);
        Assert.True(store.Flush());
        // The first flush writes the save and leaves no backup. The second finds a save on disk,
        // so a backup holding the same 40 exists before the save is deleted.
        Assert.True(store.Flush());
        File.Delete(SavePath);
        string backup = store.BackupPath;

        var restored = KeyValueStore.Open(SavePath);

        Assert.Equal(40, restored.GetInt("Diamond"));
        Assert.Equal([$"Save file {SavePath} is missing; restored the save from its backup {backup}"], Warnings);
        // The values came from the backup and the save itself is still missing, so there is
        // something to write.
        Assert.True(restored.IsDirty);
        Assert.True(restored.Flush());
        Assert.Equal(40, KeyValueStore.Open(SavePath).GetInt("Diamond"));
        // The flush after the restore must not replace the good backup with an empty or fresh one.
        Assert.Equal(40, KeyValueStore.Open(backup).GetInt("Diamond"));
    }

    /// <summary>Names the store writes to, each with a link planted at it that points outside the folder.</summary>
    [Theory]
    [InlineData("store.json.tmp")]
    [InlineData("store.json.bak.tmp")]
    [InlineData("store.json.bak")]
    public void ALinkPlantedAtAWrittenNameIsNeverWrittenThrough(string name)
    {
        var store = KeyValueStore.Open(SavePath);
        store.SetInt("Gold", 1);
        Assert.True(store.Flush());
        string outside = folder.File("outside.txt");
        File.WriteAllText(outside, "untouched");
        // Creating a link fails if the name is taken, so this also relies on a single flush
        // leaving no backup or temporary file behind.
        File.CreateSymbolicLink(folder.File(name), outside);

        store.SetInt("Gold", 2);
        Assert.True(store.Flush());
        // Saves once more after the link has been met, to show that the store keeps working and
        // not just that it got through one flush.
        store.SetInt("Gold", 3);
        Assert.True(store.Flush());

        Assert.Equal("untouched", File.ReadAllText(outside));
        Assert.Equal(3, KeyValueStore.Open(SavePath).GetInt("Gold"));
        // The obstacle is handled as part of a normal flush, so it is not reported as an error.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void AFolderAtTheTempNameIsBypassedAndEverySaveStillLands()
    {
        // A folder with something in it can neither be opened as a file nor removed by a plain
        // delete, so the store has to write its temporary file under another name.
        Directory.CreateDirectory(Path.Combine(SavePath + ".tmp", "inside"));
        var store = KeyValueStore.Open(SavePath);
        for (int gold = 1; gold <= 3; gold++)
        {
            store.SetInt("Gold", gold);
            Assert.True(store.Flush(), store.LastFlushError);
        }

        Assert.Equal(3, KeyValueStore.Open(SavePath).GetInt("Gold"));
        // The store must go around the folder and not clear it away, since the contents are not
        // its own.
        Assert.True(Directory.Exists(Path.Combine(SavePath + ".tmp", "inside")));
        // Nothing is left beside the save, its backup and the obstruction.
        Assert.Equal(["store.json", "store.json.bak", "store.json.tmp"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The two devices never reach an end when read, and opening a FIFO for reading normally blocks
    /// until a writer comes. A store that read the path without limits would hang on them.
    /// </summary>
    public static TheoryData<string> HostileSaves => new() { "/dev/zero", "/dev/urandom", "fifo", "huge" };

    [SkippableTheory]
    [MemberData(nameof(HostileSaves))]
    public void ASaveThatIsNoRegularFileOrFarTooLargeIsRefusedAtOnceAndTheBackupUsed(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "devices and FIFOs as Linux has them");
        var store = KeyValueStore.Open(SavePath);
        store.SetInt("Gold", 10);
        Assert.True(store.Flush());
        Assert.True(store.Flush());
        File.Delete(SavePath);
        switch (kind)
        {
            case "fifo": MakeFifo(SavePath); break;
            // The name alone is as long as the limit and the JSON around it pushes the file over.
            // The text is otherwise well formed, so its size is the reason for the refusal.
            case "huge": File.WriteAllText(SavePath, "{\"version\":1,\"strings\":{\"PlayerName\":\"" + new string('x', KeyValueStore.MaxFileBytes) + "\"}}"); break;
            // For the device rows, kind is itself the path the link points to.
            default: File.CreateSymbolicLink(SavePath, kind); break;
        }

        var recovered = KeyValueStore.Open(SavePath);

        Assert.Equal(10, recovered.GetInt("Gold"));
        Assert.StartsWith($"Save file {SavePath} is unreadable (cannot read: {SavePath} is ", Warnings[0]);
        // The devices are refused for their size, like the huge file; just the FIFO is refused for
        // its type.
        Assert.Contains(kind is "fifo" ? "not a regular file" : "larger than 1048576 bytes", Warnings[0]);
        // The refused entry is moved aside under a corrupt name, which frees the save path for the
        // next flush.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "store.json.corrupt-*"));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        // Waits so that the FIFO exists before the store opens the path. A failed mkfifo is caught
        // here by its exit code and not later as a puzzling result.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public void AReadOnlyLoadTakesTheValuesAndNeverWrites()
    {
        var earlier = KeyValueStore.Open(SavePath);
        earlier.SetInt("LEVEL", 12);
        Assert.True(earlier.Flush());
        // ToList takes the snapshot now. Left lazy, the query would run after the load and compare
        // the folder with itself.
        var before = Directory.GetFileSystemEntries(folder.Path).Select(p => (p, File.GetLastWriteTimeUtc(p))).ToList();

        var store = new KeyValueStore();
        store.LoadReadOnly(SavePath);
        store.SetInt("Gold", 5);

        Assert.Equal(12, store.GetInt("LEVEL"));
        // Values are loaded but no path is kept, so the Flush below succeeds with nowhere to write
        // and Gold stays in memory.
        Assert.Null(store.FilePath);
        Assert.True(store.Flush());
        // Names and write times must both match, which rules out a new file as well as a rewrite
        // with the same content.
        Assert.Equal(before, Directory.GetFileSystemEntries(folder.Path).Select(p => (p, File.GetLastWriteTimeUtc(p))).ToList());
    }
}
