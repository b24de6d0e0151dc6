using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Data;

/// <summary>A shop unlock rule; defined but not loaded at boot.</summary>
public sealed class RefShop : RefBase
{
    /// <summary>Rows by key, in file order; filled once at boot.</summary>
    public static readonly OrderedDictionary<int, RefShop> cacheMap = new();

    static RefShop() => EngineHost.RegisterReset(static () => cacheMap.Clear());

    private int ItemId;
    private UnLockType UnLockType;
    private int Param;
    private string Desc = string.Empty;

    public override void LoadByLine(Dictionary<string, string> cells, int lineNumber)
    {
        base.LoadByLine(cells, lineNumber);
        ItemId = GetInt("ItemId");
        UnLockType = GetEnum<UnLockType>("UnLockType");
        Param = GetInt("Param");
        Desc = GetString("Desc");
    }

    public override string GetFirstKeyName() => "ItemId";

    /// <summary>The row with this key, or null (logged) when there is none.</summary>
    public static RefShop? GetRef(int key)
    {
        if (cacheMap.TryGetValue(key, out var row)) return row;
        Log.Error("error RefShop key:" + key.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }
}
