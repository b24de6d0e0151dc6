using Stormgrow.Game.Match;

namespace Stormgrow.Game.Progression;

/// <summary>
/// Chooses what an opened chest gives: gold, a saved heart and one gift per unlocked prop are the
/// candidates, and three of them are kept at random (all of them, in order, when there are three
/// or fewer).
/// </summary>
public sealed class ChestGifts
{
    public const int GiftCount = 3;

    public static readonly IReadOnlyList<int> GoldList = [100, 150, 200];

    private readonly Random random;

    public ChestGifts(Random random) => this.random = random;

    /// <summary>Gold, Heart, then the unlocked props in the order given (the prop manager's order).</summary>
    public static List<GiftType> GetCandidates(IEnumerable<PropType> unlockedProps)
    {
        var candidates = new List<GiftType> { GiftType.Gold, GiftType.Heart };
        foreach (var prop in unlockedProps)
            if (prop != PropType.None) candidates.Add((GiftType)((int)prop + 1));
        return candidates;
    }

    /// <summary>Three or fewer are kept as they are; more are shuffled (Fisher–Yates from the back) and the first three kept.</summary>
    public List<GiftType> KeepRandomThree(IReadOnlyList<GiftType> candidates)
    {
        var list = new List<GiftType>(candidates);
        if (list.Count <= GiftCount) return list;
        for (int i = list.Count; i >= 2; i--)
        {
            int j = random.Next(0, i);
            (list[j], list[i - 1]) = (list[i - 1], list[j]);
        }
        list.RemoveRange(GiftCount, list.Count - GiftCount);
        return list;
    }

    /// <summary>Gold is one of 100, 150 or 200; every other gift is one.</summary>
    public int GetCount(GiftType type) => type == GiftType.Gold ? GoldList[random.Next(0, GoldList.Count)] : 1;

    /// <summary>The gifts of one opening, with their counts.</summary>
    public List<ChestGift> Choose(IEnumerable<PropType> unlockedProps)
    {
        var gifts = new List<ChestGift>();
        foreach (var type in KeepRandomThree(GetCandidates(unlockedProps))) gifts.Add(new ChestGift(type, GetCount(type)));
        return gifts;
    }
}
