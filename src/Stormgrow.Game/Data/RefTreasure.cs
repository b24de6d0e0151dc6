using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Data;

/// <summary>A chest and the progress that fills it.</summary>
public sealed class RefTreasure : RefBase
{
    /// <summary>Rows by key, in file order; filled once at boot.</summary>
    public static readonly OrderedDictionary<int, RefTreasure> cacheMap = new();

    static RefTreasure() => EngineHost.RegisterReset(static () => cacheMap.Clear());

    public int Index { get; set; }
    public TreasureType TreasureType { get; set; }
    public int ProgressBar { get; set; }

    public override void LoadByLine(Dictionary<string, string> cells, int lineNumber)
    {
        base.LoadByLine(cells, lineNumber);
        Index = GetInt("Index");
        TreasureType = GetEnum<TreasureType>("TreasureType");
        // A chest needing no progress would open on every step.
        ProgressBar = GetInt("ProgressBar", 1, 10_000, 1);
    }

    public override string GetFirstKeyName() => "Index";

    /// <summary>The row with this key, or null (logged) when there is none.</summary>
    public static RefTreasure? GetRef(int key)
    {
        if (cacheMap.TryGetValue(key, out var row)) return row;
        Log.Error("error RefTreasure key:" + key.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }

    /// <summary>The first row of this chest type in file order, or null (logged) when there is none.</summary>
    public static RefTreasure? GetRef(TreasureType type)
    {
        foreach (var row in cacheMap.Values)
            if (row.TreasureType == type) return row;
        Log.Error("error RefTreasure key:" + type);
        return null;
    }
}
