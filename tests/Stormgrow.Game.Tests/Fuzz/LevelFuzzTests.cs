/*
 * Damages a sample of shipped level and break-time files and loads each through LevelLoader. A
 * null record counts as a clean rejection. Any other record must have its lists and ground config,
 * and each group in it needs an id, an item list and finite item vectors. Null groups and null
 * items are tolerated, so code that walks a loaded level has to expect them.
 */
using Stormgrow.Engine.Tests.Fuzz;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Fuzz;

public sealed class LevelFuzzTests : IDisposable
{
    private readonly FuzzContent content = new();
    private readonly HostBatch hosts;

    public LevelFuzzTests() => hosts = new HostBatch(host => host.Resources.ContentRoot = content.Root);

    public void Dispose()
    {
        hosts.Dispose();
        content.Dispose();
    }

    [Theory]
    [InlineData("JsonData/LevelData", "Level 1")]
    [InlineData("JsonData/Breaktime", "CoinsNew_0")]
    public void A_damaged_level_file_is_a_sane_record_or_missing(string folder, string name)
    {
        // A sample of the shipped files keeps each case's copy small and the run short.
        var shipped = FuzzContent.ShippedFolder(folder);
        // With 100 files the stride is 8, which keeps indices 0, 8, up to 96, or 13 seeds. Fewer
        // than 12 files would give 0, and Math.Max lifts that to 1 so the modulo below cannot
        // divide by zero.
        int stride = Math.Max(1, shipped.Count / 12);
        var seeds = shipped.Where((_, i) => i % stride == 0).ToList();
        // Whichever file a seed came from, its damaged copy is written and loaded under this one
        // name.
        FuzzRun.Check(ContentMutator.Damaged(seeds), bytes => Property(folder + "/" + name, bytes));
    }

    // Found by the fuzzer: nulls where a record declares lists or names, numbers beyond float range.
    [Theory]
    [InlineData("{\"InstantiateData\":null}")]
    [InlineData("{\"InstantiateData\":[{\"itemId\":\"Apple\",\"itemData\":null}]}")]
    [InlineData("{\"InstantiateData\":[{\"itemId\":null,\"itemData\":[]}]}")]
    [InlineData("{\"GroundConfig\":null}")]
    [InlineData("{\"InstantiateData\":[null,{\"itemId\":\"Apple\",\"itemData\":[null]}]}")]
    [InlineData("{\"InstantiateData\":[{\"itemId\":\"Apple\",\"itemData\":[{\"pos\":{\"x\":1e39}}]}]}")]
    public void Shrunk_levels_are_missing_or_sane(string text) => Property("JsonData/LevelData/Level 1", System.Text.Encoding.UTF8.GetBytes(text));

    private void Property(string path, byte[] bytes)
    {
        hosts.Next();
        // The loader takes the path without an extension, while the file on disk needs ".txt".
        content.Write(path + ".txt", bytes);
        var loader = new LevelLoader();
        var data = loader.LoadLevelData(path);
        if (data == null) return;
        // Placement walks these without further checks.
        Assert.NotNull(data.InstantiateData);
        Assert.NotNull(data.BlockData);
        Assert.NotNull(data.SpawnerData);
        Assert.NotNull(data.GroundConfig);
        foreach (var group in data.InstantiateData)
        {
            // A null group passes, but a group that exists must be complete.
            if (group == null) continue;
            Assert.NotNull(group.itemId);
            Assert.NotNull(group.itemData);
            foreach (var item in group.itemData)
                if (item != null) Assert.True(Finite(item.pos) && Finite(item.rot), $"{item.pos} {item.rot}");
        }
        // Runs last, on a record that may still hold null groups and items, and must get through
        // them without throwing.
        loader.PrintBellPositions(data);
    }

    private static bool Finite(System.Numerics.Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
