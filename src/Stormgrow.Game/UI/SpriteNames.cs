using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.UI;

/// <summary>
/// The one place where the sprite names the screens ask for meet the painted atlas "Atlas/UI/…".
/// Names the atlas has are used as they are; the others map to the closest painted sprite.
/// </summary>
public static class SpriteNames
{
    public const string Pack = "UI";

    private static readonly Dictionary<string, string> Map = new(StringComparer.Ordinal)
    {
        ["UI_btn_sound_on"] = "sound_on",
        ["UI_btn_sound_off"] = "sound_off",
        ["sound03"] = "music_on",
        ["sound03_off"] = "music_off",
        ["star2"] = "star",
        ["money5"] = "coin",
        ["Icon_StatsIcon_Hp02"] = "heart",
        ["GiftBox"] = "chest_closed",
        ["GiftBox2"] = "chest_closed",
        ["Icon_Gift"] = "gift",
        ["Icon_GiftSmall"] = "gift",
        ["Prop_1"] = "bigger",
        ["Prop_2"] = "magnet",
        ["Prop_3"] = "compass",
        ["Snowflake"] = "snowflake",
        ["hourglass"] = "clock",
        ["Coin"] = "coin",
        ["Coin_Small"] = "coin_small",
        ["Coin_Medium"] = "coin_pair",
        ["CoinInGame"] = "coin_sparkle",
        ["Coin_Bag"] = "coin_bag",
        ["Coin_Ingot"] = "gold_bar",
        ["Coin_Chest"] = "chest_closed",
        ["Diamond"] = "diamond",
        ["Btn_3"] = "btn_green",
        ["Btn_5"] = "btn_gray",
        ["TimeBG"] = "panel_dark",
        ["TimeBGIce"] = "panel_blue",
    };

    /// <summary>Every atlas name a screen's sprite name maps to.</summary>
    internal static IEnumerable<string> MappedNames => Map.Values;

    /// <summary>The atlas name for a sprite name used by the screens.</summary>
    public static string ToAtlas(string name) => Map.TryGetValue(name, out string? atlas) ? atlas : name;

    /// <summary>
    /// The painted icon for a map object (a task row, a screen-edge pointer): objects have no icon of
    /// their own in the atlas, so each family shows its nearest glyph and the rest a star. The gold-mine
    /// objects are painted one by one: a coin level asks for several of them side by side.
    /// </summary>
    public static string ForItem(string itemName)
    {
        if (Map.TryGetValue(itemName, out string? painted)) return painted;
        if (itemName.StartsWith("Coin", StringComparison.Ordinal) || itemName == "Special_MoneyBox") return "coin";
        if (itemName == "Shop") return "shop";
        if (itemName.StartsWith("House", StringComparison.Ordinal) || itemName is "Apartment" or "Tower" or "Skyscraper" or "Kiosk" or "BusStop" or "Special_Arch")
            return "home";
        return "star";
    }

    /// <summary>Shows the painted sprite for a screen's sprite name on an image (logged when missing).</summary>
    public static void Set(Image? image, string name) => Util.SetSprite(image, ToAtlas(name), Pack, false);

}
