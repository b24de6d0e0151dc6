using Stormgrow.Game.Match;

namespace Stormgrow.Game.Progression;

/// <summary>One gift of an opened chest: what it is and how many.</summary>
public readonly record struct ChestGift(GiftType Type, int Count)
{
    /// <summary>The prop kind of a prop gift; <see cref="PropType.None"/> for gold and hearts.</summary>
    public PropType Prop => Type >= GiftType.Bigger ? (PropType)((int)Type - 1) : PropType.None;

    /// <summary>
    /// Credits multiplier × count: gold to the purse, hearts to the saved hearts (never straight to
    /// the hearts), props through <paramref name="addProp"/> (the prop stock).
    /// </summary>
    public void Collect(int multiplier, Action<PropType, int> addProp)
    {
        int amount = multiplier * Count;
        switch (Type)
        {
            case GiftType.Gold:
                CurrencyMgr.Instance.AddGold(amount);
                break;
            case GiftType.Heart:
                LevelMgr.Instance.AddSaveHeart(amount);
                break;
            default:
                addProp(Prop, amount);
                break;
        }
    }
}
