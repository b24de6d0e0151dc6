using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Screens;

/// <summary>
/// Where the sprite names of the collection screens meet the painted atlas "Atlas/UI/…". Names the
/// atlas lacks map to the closest painted sprite; skin icons ("Skin_{type}_{colour}") are the
/// tornado icon tinted with the skin's colour.
/// </summary>
public static class CollectSprites
{
    public const string Pack = "UI";
    public const string SkinIconSprite = "tornado";

    private static readonly Dictionary<string, string> Map = new(StringComparer.Ordinal)
    {
        ["money5"] = "coin",
        ["Coin"] = "coin",
        ["Diamond"] = "diamond",
        ["Icon_StatsIcon_Hp02"] = "heart",
        ["Prop_1"] = "bigger",
        ["Prop_2"] = "magnet",
        ["Prop_3"] = "compass",
        ["Snowflake"] = "snowflake",
        ["hourglass"] = "clock",
        ["GiftBox"] = "chest_closed",
        ["GiftBox2"] = "chest_closed",
        ["Icon_Gift"] = "gift",
        ["Icon_GiftSmall"] = "gift",
    };

    // The colour word of a skin's colour set ("A_Gold") picks its tint.
    private static readonly Dictionary<string, Color> SkinTints = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Gold"] = ToolMgr.HexToColor("#FFC233"),
        ["Red"] = ToolMgr.HexToColor("#FF5A5A"),
        ["Blue"] = ToolMgr.HexToColor("#4FA8FF"),
        ["Purple"] = ToolMgr.HexToColor("#B77BFF"),
        ["White"] = ToolMgr.HexToColor("#F2F6FF"),
    };

    /// <summary>The atlas name for a sprite name used by the screens.</summary>
    public static string ToAtlas(string name)
    {
        if (IsSkinIcon(name)) return SkinIconSprite;
        return Map.TryGetValue(name, out string? atlas) ? atlas : name;
    }

    /// <summary>The sprite "Atlas/UI/" + its atlas name; null where the atlas is not painted (headless runs draw plain colour).</summary>
    public static Sprite? Load(string name)
    {
        var resources = EngineHost.Current.Resources;
        string path = "Atlas/" + Pack + "/" + ToAtlas(name);
        return resources.Exists<Sprite>(path) ? resources.Load<Sprite>(path) : null;
    }

    /// <summary>The tint of a skin's icon: its colour set's colour word, white for an unknown one.</summary>
    public static Color SkinTint(RefSkin skin)
    {
        string set = skin.Color;
        int cut = set.LastIndexOf('_');
        string word = cut >= 0 ? set[(cut + 1)..] : set;
        return SkinTints.TryGetValue(word, out var tint) ? tint : Color.White;
    }

    private static bool IsSkinIcon(string name) => name.StartsWith("Skin_", StringComparison.Ordinal);
}
