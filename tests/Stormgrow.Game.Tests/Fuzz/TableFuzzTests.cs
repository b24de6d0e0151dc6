/*
 * Loads damaged and sparse tab-separated tables through RefDataMgr and checks the rows that come
 * out. The table name selects both the file under refdata and, in Property, the cacheMap to fill.
 * Those maps are static and outlive a single case, so Check empties the map before loading, then
 * requires no pending loads, no null rows and no more rows than the text has lines.
 */
using Stormgrow.Engine.Tests.Fuzz;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Tests.Fuzz;

public sealed class TableFuzzTests : IDisposable
{
    private readonly FuzzContent content = new();
    private readonly HostBatch hosts;

    public TableFuzzTests() => hosts = new HostBatch(host => host.Resources.ContentRoot = content.Root);

    public void Dispose()
    {
        hosts.Dispose();
        content.Dispose();
    }

    [Theory]
    [InlineData("skin")]
    [InlineData("player")]
    [InlineData("prop")]
    [InlineData("treasure")]
    [InlineData("units")]
    [InlineData("language")]
    [InlineData("sign")]
    public void A_damaged_table_loads_its_good_rows_and_throws_nothing(string table)
    {
        // Each table is damaged from its own shipped file alone, so the mutations start from its
        // real columns.
        var seeds = new List<byte[]> { FuzzContent.Shipped($"refdata/{table}.txt") };
        FuzzRun.Check(ContentMutator.Damaged(seeds), bytes => Property(table, bytes));
    }

    // Tables with a header and no rows, blank lines only, or fewer cells than fields.
    [Theory]
    [InlineData("skin", "ItemId\tIcon\n")]
    [InlineData("skin", "\n\n\t\t\t\n1\n1\t\t\t\t\t\t\t\n")]
    [InlineData("player", "x\ny\n\t\n")]
    public void Sparse_tables_load(string table, string text) => Property(table, System.Text.Encoding.UTF8.GetBytes(text));

    private void Property(string table, byte[] bytes)
    {
        hosts.Next();
        content.Write($"refdata/{table}.txt", bytes);
        // An upper limit, not an exact row count: "ItemId\tIcon\n" splits into 2 pieces, the
        // header and the empty text after the newline, though it holds no data row.
        int rows = System.Text.Encoding.UTF8.GetString(bytes).Split('\n').Length;
        var refs = RefDataMgr.Instance;
        switch (table)
        {
            case "skin": Check(refs, RefSkin.cacheMap, rows); break;
            case "player": Check(refs, RefPlayer.cacheMap, rows); break;
            case "prop": Check(refs, RefProp.cacheMap, rows); break;
            case "treasure": Check(refs, RefTreasure.cacheMap, rows); break;
            case "units": Check(refs, RefUnits.cacheMap, rows); break;
            case "language": Check(refs, RefLanguage.cacheMap, rows); break;
            case "sign": Check(refs, RefSign.cacheMap, rows); break;
            // A table name added to the test data also needs a case above, or it ends here.
            default: throw new ArgumentException(table);
        }
    }

    private static void Check<TKey, TValue>(RefDataMgr refs, IDictionary<TKey, TValue> map, int lines)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        // Rows left from an earlier case would be counted with the new ones and could break the
        // limit below.
        map.Clear();
        refs.LoadGeneric(map);
        // Read straight after LoadGeneric, so the load must have finished by the time that call
        // returns. The counter is static, and a leftover from one case would also show up in later
        // ones.
        Assert.Equal(0, RefDataMgr.pendings);
        // Rows with the same key share one entry, so repeated lines can only lower the count.
        Assert.True(map.Count <= lines, $"{map.Count} rows from {lines} lines");
        Assert.All(map.Values, row => Assert.NotNull(row));
    }
}
