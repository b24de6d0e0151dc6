using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Skin;

/// <summary>
/// The icon of a skin. The table names "Skin_{type}_{colour}" sprites; where the atlas has none, the
/// tornado icon is shown tinted with the colour word of the skin's colour set ("A_Gold" → gold).
/// </summary>
public static class SkinIcons
{
    public const string TintedIcon = "tornado";

    private static readonly Dictionary<string, Color> Tints = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Gold"] = ToolMgr.HexToColor("#FFC233"),
        ["Red"] = ToolMgr.HexToColor("#FF5A5A"),
        ["Blue"] = ToolMgr.HexToColor("#4FA8FF"),
        ["Purple"] = ToolMgr.HexToColor("#B77BFF"),
        ["White"] = ToolMgr.HexToColor("#F2F6FF"),
    };

    /// <summary>The skin's own sprite when the atlas has it, else the tornado icon.</summary>
    public static string SpriteName(RefSkin skin) => HasOwnSprite(skin) ? skin.Icon : TintedIcon;

    /// <summary>White for a skin with its own sprite; otherwise its colour word's tint (white when unknown).</summary>
    public static Color Tint(RefSkin skin)
    {
        if (HasOwnSprite(skin)) return Color.White;
        string set = skin.Color;
        int cut = set.LastIndexOf('_');
        string word = cut >= 0 ? set[(cut + 1)..] : set;
        return Tints.TryGetValue(word, out var tint) ? tint : Color.White;
    }

    private static bool HasOwnSprite(RefSkin skin) =>
        skin.Icon.Length > 0 && EngineHost.Current.Resources.Exists<Sprite>("Atlas/" + SpriteNames.Pack + "/" + SpriteNames.ToAtlas(skin.Icon));
}
