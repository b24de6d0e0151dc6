using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Data;

/// <summary>A daily sign-in reward; defined but not loaded at boot (the sign-in screen loads it).</summary>
public sealed class RefSign : RefBase
{
    /// <summary>Rows by key, in file order; filled once at boot.</summary>
    public static readonly OrderedDictionary<int, RefSign> cacheMap = new();

    static RefSign() => EngineHost.RegisterReset(static () => cacheMap.Clear());

    public int Day { get; private set; }
    public RewardType RewardType { get; private set; }
    public int RewardNum { get; private set; }

    public override void LoadByLine(Dictionary<string, string> cells, int lineNumber)
    {
        base.LoadByLine(cells, lineNumber);
        Day = GetInt("Day");
        RewardType = GetEnum<RewardType>("RewardType");
        RewardNum = GetInt("RewardNum", 0, 1_000_000, 0);
    }

    public override string GetFirstKeyName() => "Day";

    /// <summary>The row with this key, or null (logged) when there is none.</summary>
    public static RefSign? GetRef(int key)
    {
        if (cacheMap.TryGetValue(key, out var row)) return row;
        Log.Error("error RefSign key:" + key.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }
}
