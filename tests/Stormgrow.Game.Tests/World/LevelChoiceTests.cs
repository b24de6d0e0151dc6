/*
 * Checks which level file ItemMgr reads for a given level, and what it does when that file is
 * missing or broken. The constructor writes a catalogue with the two ids used here and initialises
 * the manager; a test then sets the level, writes some files and calls InitItems. Files are told
 * apart by the id or the number of objects they hold, so itemList shows which one was read.
 */
using System.Numerics;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.World;

public sealed class LevelChoiceTests : IDisposable
{
    private readonly WorldTestHost world = new();

    public LevelChoiceTests()
    {
        world.WriteCatalogue(("Apple", 1), ("Coin", 1));
        ItemMgr.Instance.Init();
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1, 18, 217)]
    [InlineData(184, 201, 400)]
    [InlineData(185, 202, 200)]
    [InlineData(60, 77, 276)]
    [InlineData(61, 78, 277)]
    public void FileNumbers(int level, int file, int fallback)
    {
        // A level's own file is its number plus 17, and the fallback lies 199 above that: level 1
        // gives 18 and 217. Level 185 breaks the pattern, with 200 instead of 401.
        Assert.Equal(file, ItemMgr.LevelFileNumber(level));
        Assert.Equal(fallback, ItemMgr.FallbackFileNumber(level));
    }

    [Fact]
    public void OwnFileFirstThenFallbackWithItsLogLine()
    {
        WorldTestHost.SetLevel(1);
        // Only the fallback for level 1 exists at first, with two objects. Once file 18 is there
        // with one object, a count of 1 proves that the own file wins.
        world.WriteLevel(217, WorldTestHost.Level(WorldTestHost.Group("Apple", Vector3.Zero, Vector3.UnitX)));

        ItemMgr.Instance.InitItems();

        Assert.Equal(2, ItemMgr.Instance.itemList.Count);
        Assert.Contains("读取关卡数据失败，自动读取前面关卡数据: 217", world.Lines);

        world.WriteLevel(18, WorldTestHost.Level(WorldTestHost.Group("Apple", Vector3.Zero)));
        ItemMgr.Instance.ClearItems();
        ItemMgr.Instance.InitItems();
        Assert.Single(ItemMgr.Instance.itemList);
    }

    [Theory]
    [InlineData(100, 5)]
    [InlineData(120, 1)]
    [InlineData(20, 1)]
    public void CoinLevelReadsItsRewardFile(int level, int tier)
    {
        WorldTestHost.SetLevel(level);
        // The reward tier is level / 20, wrapping after five: 100 gives 5, and 120 gives 6, which
        // becomes 1. The normal file holds one Apple, so three Coins can only come from the reward
        // file.
        world.WriteCoinLevel(tier, WorldTestHost.Level(WorldTestHost.Group("Coin", Vector3.Zero, Vector3.UnitX, Vector3.UnitZ)));
        world.WriteLevel(ItemMgr.LevelFileNumber(level), WorldTestHost.Level(WorldTestHost.Group("Apple", Vector3.Zero)));

        ItemMgr.Instance.InitItems();

        Assert.Equal(3, ItemMgr.Instance.itemList.Count);
        Assert.All(ItemMgr.Instance.itemList, v => Assert.Equal("Coin", v.name));
    }

    [Fact]
    public void MissingCoinFileFallsBackPastTheNormalFile()
    {
        WorldTestHost.SetLevel(100);
        // File 117 is the normal file for level 100. It exists but must be passed over.
        world.WriteLevel(117, WorldTestHost.Level(WorldTestHost.Group("Apple", Vector3.Zero)));
        world.WriteLevel(ItemMgr.FallbackFileNumber(100), WorldTestHost.Level(WorldTestHost.Group("Coin", Vector3.Zero, Vector3.UnitX)));

        ItemMgr.Instance.InitItems();

        Assert.Equal(["Coin", "Coin"], ItemMgr.Instance.itemList.Select(v => v.name));
    }

    [Fact]
    public void NothingAnywhereStartsAnEmptyMatch()
    {
        WorldTestHost.SetLevel(3);
        // Level 3 reads file 20. The parse error is logged, no fallback exists, and the match
        // starts with no items, tasks or points instead of throwing.
        world.WriteText("JsonData/LevelData/Level 20.txt", "{ broken");

        ItemMgr.Instance.InitItems();

        Assert.Empty(ItemMgr.Instance.itemList);
        Assert.Empty(ItemMgr.Instance.GetTaskDic());
        Assert.Equal(0, ItemMgr.Instance.GetPTS());
        Assert.Contains(world.Lines, l => l.StartsWith("Malformed JSON in JsonData/LevelData/Level 20", StringComparison.Ordinal));
    }
}
