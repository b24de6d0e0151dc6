using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Data;

/// <summary>A power-up: its texts (language keys), gold price, duration and unlock level.</summary>
public sealed class RefProp : RefBase
{
    /// <summary>Rows by key, in file order; filled once at boot.</summary>
    public static readonly OrderedDictionary<int, RefProp> cacheMap = new();

    static RefProp() => EngineHost.RegisterReset(static () => cacheMap.Clear());

    private int Index;
    public PropType PropType { get; private set; }
    public string Name { get; private set; } = string.Empty;
    public string Desc { get; private set; } = string.Empty;
    public int Price { get; private set; }
    public float Time { get; private set; }
    public int UnlockLevel { get; private set; }
    public bool IsPreProp { get; private set; }

    public override void LoadByLine(Dictionary<string, string> cells, int lineNumber)
    {
        base.LoadByLine(cells, lineNumber);
        Index = GetInt("Index");
        PropType = GetEnum<PropType>("PropType");
        Name = GetString("Name");
        Desc = GetString("Desc");
        // A negative price would pay the player for buying.
        Price = GetInt("Price", 0, 1_000_000, 0);
        Time = GetFloat("Time");
        UnlockLevel = GetInt("UnlockLevel");
        IsPreProp = GetBool("IsPreProp");
    }

    public override string GetFirstKeyName() => "Index";

    /// <summary>The row with this key, or null (logged) when there is none.</summary>
    public static RefProp? GetRef(int key)
    {
        if (cacheMap.TryGetValue(key, out var row)) return row;
        Log.Error("error RefProp key:" + key.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }
}
