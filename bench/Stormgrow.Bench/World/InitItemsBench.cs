using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Game.Core;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Progression;
using Stormgrow.Game.World;

namespace Stormgrow.Bench.World;

/// <summary>
/// Placing the largest shipped level at match start: read and parse the file, take every object
/// from the warm pool and prepare its pieces. The pool holds the objects of the previous start,
/// as it does from the second match on.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class InitItemsBench
{
    private EngineHost host = null!;

    /// <summary>The level whose file holds the most objects.</summary>
    public int Level { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        ItemTemplates.RegisterAll(host.Resources);
        ObjectPool.Instance.Init();
        ItemMgr.Instance.Init();
        Level = LargestLevel();
        LevelMgr.Instance.Level = Level;
        LevelMgr.Instance.RefreshLevelMode();
        ItemMgr.Instance.InitItems();
        Console.WriteLine($"// level {Level}: {ItemMgr.Instance.itemList.Count} objects, {ItemMgr.Instance.itemList.Sum(v => v.showList.Count)} pieces");
        ItemMgr.Instance.ClearItems();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [IterationSetup]
    public void Clear() => ItemMgr.Instance.ClearItems();

    [Benchmark]
    public int InitItems()
    {
        ItemMgr.Instance.InitItems();
        return ItemMgr.Instance.itemList.Count;
    }

    // Normal levels only: a coin level reads a coin file instead.
    private static int LargestLevel()
    {
        var loader = new LevelLoader();
        int best = 1, most = -1;
        for (int level = 1; level <= 260; level++)
        {
            if (level % 20 == 0) continue;
            var data = loader.LoadLevelData(ItemMgr.LevelPath(ItemMgr.LevelFileNumber(level)))
                ?? loader.LoadLevelData(ItemMgr.LevelPath(ItemMgr.FallbackFileNumber(level)));
            int count = data?.InstantiateData.Sum(g => g.itemData.Count) ?? 0;
            if (count > most) (best, most) = (level, count);
        }
        return best;
    }
}
