/*
 * Times the loading of the game's data tables, once for the language table from text already in
 * memory and once for the whole InitBasic load into the static cache maps.
 */
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Game.Data;

namespace Stormgrow.Bench.Data;

/// <summary>The boot's table load: parsing the language table alone, and every table the boot reads.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class TableLoadBench
{
    private EngineHost host = null!;
    private string languageText = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        // Read once here, so ParseLanguageTable times the parsing without the loading of the text.
        languageText = host.Resources.LoadText("refdata/language")!;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int ParseLanguageTable()
    {
        // A new table per call, so each parse starts from empty.
        var table = new OrderedDictionary<string, RefLanguage>(StringComparer.Ordinal);
        D2TableMgr.LoadByTable(table, D2TableMgr.LoadTableByText("language", languageText, 2, 3));
        return table.Count;
    }

    [Benchmark]
    public int LoadBootTables()
    {
        // The maps are static and outlive a call; without clearing them, later calls would start
        // with the previous call's entries.
        RefSkin.cacheMap.Clear();
        RefPlayer.cacheMap.Clear();
        RefProp.cacheMap.Clear();
        RefTreasure.cacheMap.Clear();
        RefUnits.cacheMap.Clear();
        RefLanguage.cacheMap.Clear();
        RefDataMgr.Instance.InitBasic();
        return RefLanguage.cacheMap.Count + RefSkin.cacheMap.Count;
    }
}
