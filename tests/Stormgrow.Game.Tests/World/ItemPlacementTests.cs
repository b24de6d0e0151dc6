/*
 * Tests what ItemMgr makes of a level file: raised levels, the task list, the experience target,
 * coins and the placing and pooling of objects. Most cases go through Place, which sets the level,
 * writes the file that belongs to it and calls InitItems, in that order. The catalogue names L1 to
 * L8 carry their level in the name, so a test can compare an object's level with its template's.
 */
using System.Numerics;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.World;

public sealed class ItemPlacementTests : IDisposable
{
    private readonly WorldTestHost world = new();

    public ItemPlacementTests()
    {
        world.WriteCatalogue(("L1", 1), ("L2", 2), ("L3", 3), ("L4", 4), ("L5", 5), ("L7", 7), ("L8", 8),
            ("A", 1), ("B", 1), ("C", 1), ("D", 1), ("E", 1), ("F", 1), ("Kiwi_Slice", 1));
        ItemMgr.Instance.Init();
    }

    public void Dispose() => world.Dispose();

    private static ItemMgr Items => ItemMgr.Instance;

    /// <summary>
    /// Gives n points one unit apart along X, starting at the origin.
    /// </summary>
    private static Vector3[] At(int n) => Enumerable.Range(0, n).Select(i => new Vector3(i, 0, 0)).ToArray();

    private void Place(int level, params (string Id, int Count)[] groups)
    {
        WorldTestHost.SetLevel(level);
        world.WriteLevel(ItemMgr.LevelFileNumber(level), WorldTestHost.Level(groups.Select(g => WorldTestHost.Group(g.Id, At(g.Count))).ToArray()));
        Items.InitItems();
    }

    /// <summary>
    /// Returns the different levels found among objects of one name. A single value means that the
    /// whole group was treated alike.
    /// </summary>
    private static int[] Levels(string name) => Items.itemList.Where(v => v.name == name).Select(v => v.Level).Distinct().ToArray();

    /// <summary>
    /// At levels 5 and 9 the middle of the three groups is raised, at 10 and 12 the highest one.
    /// The gain is one level for both objects of the group: at level 10, L5 becomes 6.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { "L1", "L3", "L5" }, "L3")]
    [InlineData(9, new[] { "L2", "L4", "L8" }, "L4")]
    [InlineData(10, new[] { "L1", "L3", "L5" }, "L5")]
    [InlineData(12, new[] { "L2", "L4" }, "L4")]
    public void UpgradePassRaisesOneLevelGroup(int level, string[] ids, string raised)
    {
        Place(level, ids.Select(i => (i, 2)).ToArray());

        foreach (string id in ids)
        {
            int template = int.Parse(id[1..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(id == raised ? template + 1 : template, Assert.Single(Levels(id)));
        }
    }

    /// <summary>
    /// A picked group changes only if its level is within 3 to 6, so picks of 2, 7 and 8 do
    /// nothing. A lone group and a coin level are not raised either.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { "L1", "L2", "L5" })] // picks 2
    [InlineData(5, new[] { "L1", "L7", "L8" })] // picks 7
    [InlineData(12, new[] { "L1", "L8" })] // picks 8
    [InlineData(5, new[] { "L3" })] // one group
    [InlineData(20, new[] { "L3", "L5" })] // coin level
    public void UpgradePassLeavesEveryoneAlone(int level, string[] ids)
    {
        // Level 20 plays coin file 1, so the same groups are written there as well as in the
        // normal file.
        if (level == 20) world.WriteCoinLevel(1, WorldTestHost.Level(ids.Select(i => WorldTestHost.Group(i, At(2))).ToArray()));
        Place(level, ids.Select(i => (i, 2)).ToArray());

        foreach (string id in ids) Assert.Equal(int.Parse(id[1..], System.Globalization.CultureInfo.InvariantCulture), Assert.Single(Levels(id)));
    }

    /// <summary>
    /// Three groups are few enough to be all tasks, so the missing slices are due to the rule for
    /// level 7 and not to the limit on tasks.
    /// </summary>
    [Fact]
    public void LevelSevenDropsKiwiSlices()
    {
        Place(7, ("A", 3), ("Kiwi_Slice", 4), ("B", 2));

        Assert.Equal(["A", "B"], Items.GetTaskDic().Keys);
    }

    /// <summary>
    /// Level 8 keeps three tasks and level 9 four, taken in file order. "B" is passed over with 151
    /// objects while "C" with 150 still counts. At level 10 all seven groups stay, the large one
    /// too.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { "A", "C", "D" })]
    [InlineData(9, new[] { "A", "C", "D", "E" })]
    [InlineData(10, new[] { "A", "B", "C", "D", "E", "F", "L1" })]
    public void TasksKeepTheFirstModestGroups(int level, string[] expected)
    {
        Place(level, ("A", 5), ("B", 151), ("C", 150), ("D", 1), ("E", 2), ("F", 3), ("L1", 4));

        Assert.Equal(expected, Items.GetTaskDic().Keys);
    }

    /// <summary>
    /// With five groups nothing is cut, not even the one with 200 objects, although level 8
    /// otherwise keeps three.
    /// </summary>
    [Fact]
    public void FiveGroupsAreAllTasks()
    {
        Place(8, ("A", 200), ("B", 1), ("C", 1), ("D", 1), ("E", 1));

        Assert.Equal(5, Items.GetTaskDic().Count);
    }

    [Fact]
    public void TargetIsOneAndAHalfTimesTheStandingExperience()
    {
        Place(11, ("L1", 3), ("L2", 2), ("L8", 1));
        // Level 11 upgrades the highest group (8, outside 3..6: untouched): 3 + 8 + 15 = 26.
        Assert.Equal(39, Items.GetPTS());

        Items.itemPtsMul = 2f;
        Assert.Equal(78, Items.GetPTS());
        Assert.Equal(26, Items.targerPTS);
    }

    /// <summary>
    /// Fifty replaces a count of zero and is not a minimum: 7 collected coins pay 7.
    /// </summary>
    [Fact]
    public void NoCoinsStillPaysFifty()
    {
        Assert.Equal(50, Items.GetGainCoin());
        Items.getCoin = 7;
        Assert.Equal(7, Items.GetGainCoin());
    }

    [Fact]
    public void ObjectsStandWhereTheFileSaysWithRootTurned()
    {
        WorldTestHost.SetLevel(2);
        var data = WorldTestHost.Level(WorldTestHost.Group("L1", new Vector3(4, 0, -3)));
        data.InstantiateData[0].itemData[0].rot = new Vector3(0, 90, 0);
        world.WriteLevel(19, data);

        Items.InitItems();

        var view = Assert.Single(Items.itemList);
        Assert.Equal(new Vector3(4, 0, -3), view.Tran.Position);
        // The file's rotation is applied to the inner Root, while the position goes to the outer
        // transform.
        Assert.Equal(90f, view.Root!.EulerAngles.Y, 3);
        Assert.False(view.levelRoot!.ActiveSelf);
        Assert.True(view.shadowGo!.ActiveSelf);
        Assert.Equal("Lv 1", view.txtLevel!.Content);
    }

    [Fact]
    public void ClearingReturnsEveryObjectToThePool()
    {
        Place(2, ("L1", 3));
        // The view is kept before clearing, as its object is needed to recognise the one that
        // comes back. Switching it off imitates an object that was eaten.
        var eaten = Items.itemList[0];
        eaten.go.SetActive(false);

        Items.ClearItems();
        Items.InitItems();

        Assert.Equal(3, Items.itemList.Count);
        // The eaten object came back from the pool rather than a fresh copy.
        Assert.Contains(Items.itemList, v => v.go == eaten.go);
    }
}
