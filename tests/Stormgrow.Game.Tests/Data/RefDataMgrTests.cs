/*
 * Covers how RefDataMgr fills the static table caches: which tables load at boot, what is logged
 * for a missing file, column or key, and how the Init routine runs its steps. Tests that need
 * particular content write their own tables first, which also moves the content root to a private
 * folder. The boot test reads the default content instead. Results are checked in the cacheMap of
 * each row class and in the host's log.
 */
using Stormgrow.Game.Data;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Data;

public sealed class RefDataMgrTests : TableTestHost
{
    /// <summary>
    /// Rebuilt from the log on each read, so it includes what has been logged up to that moment.
    /// </summary>
    private string[] Messages => Host.Log.Lines.Select(l => l.Message).ToArray();

    [Fact]
    public void AMissingTableIsLoggedAndLeftEmpty()
    {
        // Writing one table moves the content root to a folder that holds nothing else, which is
        // why the units file cannot be found below.
        WriteTable("player", "levels\nIndex\tLevel\tRequiredExp\n1\t1\t15\n");

        RefDataMgr.Instance.LoadGeneric(RefPlayer.cacheMap);
        RefDataMgr.Instance.LoadGeneric(RefUnits.cacheMap);

        Assert.Single(RefPlayer.cacheMap);
        Assert.Empty(RefUnits.cacheMap);
        Assert.Contains("Failed Load_RefData from refdata/units", Errors);
        // The missing table still gets its end line, with a count of 0, and its failure does not
        // disturb the table loaded before it.
        Assert.Equal(
            ["LoadTable:<player> start ...", "LoadTable:<player> end !!! cnt:1", "LoadTable:<units> start ...", "LoadTable:<units> end !!! cnt:0"],
            Lines(Engine.Diagnostics.LogLevel.Info));
        // The pending count has to return to 0 after a failed load as well as a successful one.
        Assert.Equal(0, RefDataMgr.pendings);
    }

    [Fact]
    public void APropTableWithoutThePrePropColumnTreatsEveryPropAsInMatch()
    {
        WriteTable("prop", "props\nIndex\tPropType\tName\tDesc\tPrice\tTime\tUnlockLevel\n1\tBigger\tBigger\td\t300\t10\t3\n5\tLightning\tLightning\td\t200\t1\t2\n");

        RefDataMgr.Instance.LoadGeneric(RefProp.cacheMap);

        Assert.All(RefProp.cacheMap.Values, p => Assert.False(p.IsPreProp));
        // Two rows without the column give one error each. The filter on the column name keeps
        // other errors out of the count.
        Assert.Equal(2, Errors.Count(e => e.EndsWith("列数据填写错误: ", StringComparison.Ordinal) && e.Contains("IsPreProp", StringComparison.Ordinal)));
    }

    [Fact]
    public void BootLoadsSixTablesAndLeavesShopAndSignEmpty()
    {
        // No table is written here, so the host's default content root is used.
        RefDataMgr.Instance.InitBasic();

        // The filter keeps log order, so the comparison checks the loading sequence as well as the
        // set of tables.
        string[] started = Messages.Where(m => m.EndsWith(" start ...", StringComparison.Ordinal)).ToArray();
        Assert.Equal(
            ["LoadTable:<skin> start ...", "LoadTable:<player> start ...", "LoadTable:<prop> start ...",
             "LoadTable:<treasure> start ...", "LoadTable:<units> start ...", "LoadTable:<language> start ..."],
            started);
        Assert.Empty(RefShop.cacheMap);
        Assert.Empty(RefSign.cacheMap);
        Assert.Null(RefSign.GetRef(1));
        Assert.Contains("error RefSign key:1", Errors);
    }

    [Fact]
    public void LookupsLogTheMissingKey()
    {
        WriteTable("treasure", "chests\nIndex\tTreasureType\tProgressBar\n1\tStar\t10\n2\tStar\t20\n");
        RefDataMgr.Instance.LoadGeneric(RefTreasure.cacheMap);

        // Two rows are of type Star, with 10 and 20; the lookup by type returns the first.
        Assert.Equal(10, RefTreasure.GetRef(TreasureType.Star)!.ProgressBar);
        Assert.Null(RefTreasure.GetRef(TreasureType.Level));
        Assert.Null(RefTreasure.GetRef(3));
        // This table is not loaded in this test, so looking up a key in an empty table is covered
        // too: null and an error, no exception.
        Assert.Null(RefProp.GetRef(1));
        Assert.Equal(["error RefTreasure key:Level", "error RefTreasure key:3", "error RefProp key:1"], Errors);
    }

    [Fact]
    public void TablesAreEmptiedForEveryNewHost()
    {
        WriteTable("units", "u\nUnitsID\tPart\n0\tK\n");
        RefDataMgr.Instance.LoadGeneric(RefUnits.cacheMap);
        Assert.Single(RefUnits.cacheMap);

        // The caches are static and would otherwise carry rows from one host to the next. Creating
        // a host is enough to empty them.
        using var next = new Engine.EngineHost();
        Assert.Empty(RefUnits.cacheMap);
    }

    [Fact]
    public void TheInitRoutineRunsItsStepsInOrderBetweenItsTwoLines()
    {
        var order = new List<string>();
        RefDataMgr.Instance.initList.Add(() => Step(order, "a"));
        RefDataMgr.Instance.initList.Add(() => Step(order, "b"));

        var routine = RefDataMgr.Instance.Init();
        // Drives the routine by hand. A step handed out as a nested enumerator has to be run to
        // its end here, or its body would not execute and the order list would stay empty.
        while (routine.MoveNext())
        {
            if (routine.Current is System.Collections.IEnumerator nested)
                while (nested.MoveNext()) { }
        }

        Assert.Equal(["a", "b"], order);
        Assert.Equal(["RefDataMgr Init Start!!!", "RefDataMgr Init End!!!"], Messages.Where(m => m.StartsWith("RefDataMgr", StringComparison.Ordinal)));
    }

    /// <summary>
    /// An iterator method: calling it runs nothing, and the name is added on the first MoveNext.
    /// The order list therefore records when a step runs, not when it is created.
    /// </summary>
    private static System.Collections.IEnumerator Step(List<string> order, string name)
    {
        order.Add(name);
        yield return null;
    }
}
