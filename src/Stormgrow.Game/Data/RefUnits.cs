using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Data;

/// <summary>A suffix for abbreviated large numbers (row 0 for thousands, 1 for millions, ...).</summary>
public sealed class RefUnits : RefBase
{
    /// <summary>Rows by key, in file order; filled once at boot.</summary>
    public static readonly OrderedDictionary<int, RefUnits> cacheMap = new();

    static RefUnits() => EngineHost.RegisterReset(static () => cacheMap.Clear());

    private int UnitsID;
    public string Part { get; private set; } = string.Empty;

    public override void LoadByLine(Dictionary<string, string> cells, int lineNumber)
    {
        base.LoadByLine(cells, lineNumber);
        UnitsID = GetInt("UnitsID");
        Part = GetString("Part");
    }

    public override string GetFirstKeyName() => "UnitsID";

    /// <summary>The row with this key, or null (logged) when there is none.</summary>
    public static RefUnits? GetRef(int key)
    {
        if (cacheMap.TryGetValue(key, out var row)) return row;
        Log.Error("error RefUnits key:" + key.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }
}
