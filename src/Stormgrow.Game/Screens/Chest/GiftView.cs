using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Chest;

/// <summary>One gift slot of the opening scene: the gift's sprite and its count "x{0}" (child "Tet").</summary>
public sealed class GiftView
{
    public static readonly IReadOnlyList<int> GoldList = ChestGifts.GoldList;

    public readonly GameObject go;
    public readonly Image? img;
    public readonly Text? txtCount;
    public int count { get; private set; }
    public GiftType giftType { get; private set; } = GiftType.Gold;

    public GiftView(GameObject slot)
    {
        go = slot;
        img = slot.GetComponent<Image>();
        txtCount = Util.GetChildControl<Text>(slot, "Tet");
    }

    public Transform Tran => go.Transform;

    /// <summary>The sprite of each gift kind (atlas "UI").</summary>
    public static string SpriteOf(GiftType type) => type switch
    {
        GiftType.Gold => "money5",
        GiftType.Heart => "Icon_StatsIcon_Hp02",
        GiftType.Bigger => "Prop_1",
        GiftType.Magnet => "Prop_2",
        GiftType.Compass => "Prop_3",
        GiftType.Freeze => "Snowflake",
        GiftType.Lightning => "lightning",
        _ => "hourglass",
    };

    public void SetData(GiftType type)
    {
        giftType = type;
        count = GetCount(type);
        if (img.IsAlive()) img.Sprite = UiKit.Sprite(SpriteOf(type));
        Util.SetText(txtCount, "x{0}", count);
    }

    /// <summary>Gold: 100, 150 or 200 from the game's gift stream; any other gift 1.</summary>
    public int GetCount(GiftType type) => new ChestGifts(GameRandom.Instance.Gifts).GetCount(type);

    /// <summary>Credits multiplier × count: gold, saved hearts or prop stock.</summary>
    public void Collect(int multiplier) =>
        new ChestGift(giftType, count).Collect(multiplier, static (prop, n) => PropMgr.Instance.GetPropInfo(prop)?.AddProp(n));
}
