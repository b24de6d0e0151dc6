using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Data;

/// <summary>Experience needed per tornado level (1 to 6).</summary>
public sealed class RefPlayer : RefBase
{
    /// <summary>Rows by key, in file order; filled once at boot.</summary>
    public static readonly OrderedDictionary<int, RefPlayer> cacheMap = new();

    static RefPlayer() => EngineHost.RegisterReset(static () => cacheMap.Clear());

    public int Index { get; set; }
    public int Level { get; set; }
    public int RequiredExp { get; set; }

    public override void LoadByLine(Dictionary<string, string> cells, int lineNumber)
    {
        base.LoadByLine(cells, lineNumber);
        Index = GetInt("Index");
        Level = GetInt("Level");
        // 0 or less would level up every frame; a huge need would never end a level.
        RequiredExp = GetInt("RequiredExp", 1, 100_000, 1);
    }

    public override string GetFirstKeyName() => "Index";

    /// <summary>The row with this key, or null (logged) when there is none.</summary>
    public static RefPlayer? GetRef(int key)
    {
        if (cacheMap.TryGetValue(key, out var row)) return row;
        Log.Error("error RefPlayer key:" + key.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }
}
