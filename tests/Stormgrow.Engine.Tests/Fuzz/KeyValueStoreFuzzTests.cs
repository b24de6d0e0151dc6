/*
 * Feeds damaged save files to KeyValueStore and checks that opening one ends in either of two
 * ways: the file is read where it lies, or it is moved aside unchanged and the store starts from
 * the backup or empty. The fuzz test and the shrunk cases both go through Property, which writes
 * the bytes, opens the store and, if asked, flushes and reopens it. RealSave supplies the
 * undamaged file that serves as seed and as backup. The temporary folder and the host batch are
 * shared by the cases of one test, so Property must clear earlier saves first.
 */
using System.Text;
using CsCheck;
using Stormgrow.Engine.Storage;

namespace Stormgrow.Engine.Tests.Fuzz;

public sealed class KeyValueStoreFuzzTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HostBatch hosts = new();

    public void Dispose()
    {
        hosts.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_damaged_save_is_loaded_or_set_aside_and_the_store_recovers()
    {
        byte[] save = RealSave(folder.File("seed.json"));
        // Flushing syncs the disk, so only one case in five goes on to save and reload.
        var gen = Gen.Select(ContentMutator.Damaged([save]), Gen.Bool, Gen.Int[0, 4].Select(n => n == 0));
        // The printer receives the same triple as the property, so a failure report names the
        // backup and flush choices along with the bytes.
        FuzzRun.Check(
            gen,
            c => Property(c.Item1, c.Item2, c.Item3, save),
            c => (c.Item2 ? "with backup, " : "") + (c.Item3 ? "saved, " : "") + ContentMutator.Describe(c.Item1));
    }

    // A byte is spliced between the two texts (none when negative).
    [Theory]
    [InlineData("\uFEFF{}", -1, "")]
    // Found by the fuzzer: an invalid UTF-8 key inside a section threw while the keys were decoded.
    [InlineData("{\"version\":1,\"ints\":{\"", 0xC0, "\":1}}")]
    [InlineData("{\"version\":1,\"strings\":{\"a\":\"", 0xFF, "\"}}")]
    [InlineData("[[[[", -1, "")]
    public void Shrunk_saves_recover(string head, int bad, string tail)
    {
        // The bad byte is added after encoding because a string cannot carry it: 0xC0 alone is not
        // valid UTF-8, and the character U+00C0 would be encoded as two valid bytes.
        byte[] bytes = [.. Encoding.UTF8.GetBytes(head), .. bad < 0 ? [] : new[] { (byte)bad }, .. Encoding.UTF8.GetBytes(tail)];
        Property(bytes, withBackup: true, thenFlush: true, RealSave(folder.File("seed.json")));
    }

    [Fact]
    public void A_save_with_a_byte_order_mark_is_read_not_set_aside()
    {
        hosts.Next();
        byte[] save = RealSave(folder.File("seed.json"));
        string path = folder.File("save.json");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. save]);

        var store = KeyValueStore.Open(path);

        Assert.Equal(12, store.GetInt("LEVEL"));
        Assert.True(File.Exists(path));
        Assert.Empty(Directory.GetFiles(folder.Path, "save.json.corrupt-*"));
    }

    private void Property(byte[] bytes, bool withBackup, bool thenFlush, byte[] save)
    {
        hosts.Next();
        // The pattern removes save.json, its .bak and earlier .corrupt-* files, any of which would
        // upset the counts below. It does not match seed.json, which RealSave reuses.
        foreach (string file in Directory.GetFiles(folder.Path, "save*")) File.Delete(file);
        string path = folder.File("save.json");
        File.WriteAllBytes(path, bytes);
        if (withBackup) File.WriteAllBytes(path + ".bak", save);

        var store = KeyValueStore.Open(path);

        string[] aside = Directory.GetFiles(folder.Path, "save.json.corrupt-*");
        // The file's presence at this point tells the two outcomes apart, so it must be tested
        // before Flush writes to the same path.
        if (File.Exists(path))
        {
            Assert.Empty(aside);
        }
        else
        {
            // Set aside byte for byte, and the backup (or nothing) took its place.
            Assert.Single(aside);
            Assert.Equal(bytes, File.ReadAllBytes(aside[0]));
            if (!withBackup) Assert.Equal(0, store.Count);
        }
        if (!thenFlush) return;

        Assert.True(store.Flush(), store.LastFlushError);
        // A restored backup holds the very values of the real save, so it writes the same bytes.
        if (aside.Length == 1 && withBackup) Assert.Equal(save, File.ReadAllBytes(path));
        var reopened = KeyValueStore.Open(path);
        Assert.Equal(store.Count, reopened.Count);
        Assert.False(reopened.IsDirty);
        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// Writes the save on the first call and returns the stored bytes afterwards. The values cover
    /// awkward cases for a text format: int.MaxValue, NaN, both infinities, nested JSON, quotes, a
    /// line break and non-ASCII text.
    /// </summary>
    private static byte[] RealSave(string path)
    {
        if (File.Exists(path)) return File.ReadAllBytes(path);
        var store = KeyValueStore.Open(path);
        store.SetInt("LEVEL", 12);
        store.SetInt("COIN", -5);
        store.SetInt("HEART", int.MaxValue);
        store.SetFloat("MUSIC", 0.75f);
        store.SetFloat("ODD", float.NaN);
        store.SetFloat("BIG", float.PositiveInfinity);
        store.SetFloat("SMALL", float.NegativeInfinity);
        store.SetString("SKIN_LIST", "{\"target\":[1,2,3]}");
        store.SetString("NAME", "风暴 \"quoted\" \\ line\nbreak");
        Assert.True(store.Flush());
        return File.ReadAllBytes(path);
    }
}
