/*
 * Tests how ItemMgr finds an item's level and the template that stands in for an unknown id. The
 * constructor writes the item table and the catalogue and sets level 3 before Init reads them. In
 * these tests level 3 uses level file 20, which has to be written before a start message or
 * InitItems loads it. Chosen names are remembered in NameContrastDic, which ties the restart and
 * cube cases together.
 */
using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.World;

public sealed class ItemCatalogueTests : IDisposable
{
    private readonly WorldTestHost world = new();

    public ItemCatalogueTests()
    {
        world.WriteItemTable(("Apple", 5), ("Ghost", 2), ("Lamp", 4));
        world.WriteCatalogue(("Apple", 1), ("Pear", 3), ("Plum", 3), ("Coin", 1), ("Special_Cube_Blue", 1), ("Bench", 2));
        WorldTestHost.SetLevel(3);
        ItemMgr.Instance.Init();
    }

    public void Dispose() => world.Dispose();

    private static ItemMgr Items => ItemMgr.Instance;

    /// <summary>
    /// "Apple" is level 5 in the table but 1 in the catalogue, and the catalogue wins. "Ghost" is
    /// only in the table. The logged 3 counts table rows.
    /// </summary>
    [Fact]
    public void CatalogueOverridesTheTableAndUnknownNamesAreLevelThree()
    {
        Assert.Equal(1, Items.GetItemLevel("Apple"));
        Assert.Equal(2, Items.GetItemLevel("Ghost"));
        Assert.Equal(3, Items.GetItemLevel("Nobody"));
        Assert.Contains("成功加载物品数据，共加载: 3 项", world.Lines);
    }

    [Fact]
    public void MissingTableWarnsAndLeavesTheCatalogueLevels()
    {
        File.Delete(Path.Combine(world.ContentRoot, "JsonData/itemData.json"));
        ItemMgr.Instance.Clear();
        // The shared manager has already read the table in the constructor, so a new one is needed
        // to see a start without it. "Ghost" then drops from 2 to the default 3.
        var fresh = new ItemMgr();
        fresh.Init();

        Assert.Contains("关卡文件不存在: JsonData/itemData.json", world.Lines);
        Assert.Equal(3, fresh.GetItemLevel("Ghost"));
        Assert.Equal(2, fresh.GetItemLevel("Bench"));
        fresh.Clear();
    }

    /// <summary>
    /// "Coin" is level 1 yet never offered in place of another item; asked for by its own name it
    /// still resolves to itself.
    /// </summary>
    [Fact]
    public void SubstitutesExcludeTheNoSubstituteList()
    {
        Assert.Equal(["Apple", "Special_Cube_Blue"], Items.HasItemDic[1]);
        Assert.DoesNotContain("Coin", Items.HasItemDic[1]);
        Assert.Equal("Coin", Items.GetItemName("Coin", 1));
    }

    [Fact]
    public void UnknownIdDrawsOneSubstituteOfItsLevelAndKeepsIt()
    {
        string first = Items.GetItemName("Nobody", 3);

        Assert.Contains(first, new[] { "Pear", "Plum" });
        // Two names qualify at level 3, so one repeated call could agree by luck; twenty make that
        // very unlikely.
        for (int i = 0; i < 20; i++) Assert.Equal(first, Items.GetItemName("Nobody", 3));
        // The catalogue has nothing at level 4, so the blue cube is the fallback.
        Assert.Equal("Special_Cube_Blue", Items.GetItemName("Lamp", 4));
    }

    [Fact]
    public void RestartKeepsSubstitutesAndANewLevelDrawsAgain()
    {
        world.WriteLevel(20, WorldTestHost.Level(WorldTestHost.Group("Nobody", Vector3.Zero)));
        Send.Msg(Messages.GameStart);
        string chosen = Items.itemList[0].name;

        for (int i = 0; i < 10; i++)
        {
            Send.Msg(Messages.GameRestart);
            Assert.Equal(chosen, Items.itemList[0].name);
        }
        Send.Msg(Messages.GameOver);
        Assert.Empty(Items.itemList);

        // The number is the same as before, but setting the level must still leave no remembered
        // choices.
        WorldTestHost.SetLevel(3);
        Assert.Empty(Items.NameContrastDic);
    }

    /// <summary>
    /// The height of the first placement decides for the whole group: "Apple" starts at 8 and turns
    /// into cubes, while "Pear" has 9 only on its second placement and stays.
    /// </summary>
    [Fact]
    public void HighGroupBecomesCubesAndCountsAsCubeTask()
    {
        world.WriteLevel(20, WorldTestHost.Level(
            WorldTestHost.Group("Apple", new Vector3(0, 8, 0), Vector3.Zero),
            WorldTestHost.Group("Pear", Vector3.Zero, new Vector3(0, 9, 0))));

        Items.InitItems();

        Assert.Equal(["Special_Cube_Blue", "Special_Cube_Blue", "Pear", "Pear"], Items.itemList.Select(v => v.name));
        Assert.Equal(2, Items.GetTaskDic()["Special_Cube_Blue"]);
        Assert.Equal(2, Items.GetTaskDic()["Pear"]);
        // The id still remembers its real template for the next start.
        Assert.Equal("Apple", Items.NameContrastDic["Apple"]);
    }

    /// <summary>
    /// The two "Pear" groups add up to 1 + 2 = 3, and the task keeps the place of the first one.
    /// </summary>
    [Fact]
    public void GroupsOfTheSameTemplateCountTogether()
    {
        world.WriteLevel(20, WorldTestHost.Level(
            WorldTestHost.Group("Pear", Vector3.Zero),
            WorldTestHost.Group("Apple", Vector3.Zero),
            WorldTestHost.Group("Pear", Vector3.Zero, Vector3.Zero)));

        Items.InitItems();

        Assert.Equal(["Pear", "Apple"], Items.GetTaskDic().Keys);
        Assert.Equal(3, Items.GetTaskDic()["Pear"]);
    }
}
