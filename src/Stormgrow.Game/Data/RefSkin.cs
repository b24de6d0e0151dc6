using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Data;

/// <summary>A tornado skin: list icon, display name, colour set and model.</summary>
public sealed class RefSkin : RefBase
{
    /// <summary>Rows by key, in file order; filled once at boot.</summary>
    public static readonly OrderedDictionary<int, RefSkin> cacheMap = new();

    static RefSkin() => EngineHost.RegisterReset(static () => cacheMap.Clear());

    public int ItemId { get; set; }
    public string Icon { get; private set; } = string.Empty;
    public string Name { get; private set; } = string.Empty;
    public string Color { get; set; } = string.Empty;
    public TornadoType TornadoType { get; private set; }

    public override void LoadByLine(Dictionary<string, string> cells, int lineNumber)
    {
        base.LoadByLine(cells, lineNumber);
        ItemId = GetInt("ItemId");
        Icon = GetString("Icon");
        Name = GetString("Name");
        Color = GetString("Color");
        TornadoType = GetEnum<TornadoType>("TornadoType");
    }

    public override string GetFirstKeyName() => "ItemId";

    /// <summary>The row with this key, or null (logged) when there is none.</summary>
    public static RefSkin? GetRef(int key)
    {
        if (cacheMap.TryGetValue(key, out var row)) return row;
        Log.Error("error RefSkin key:" + key.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }
}
