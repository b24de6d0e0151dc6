/*
 * Checks which gifts a chest offers, how many of each it gives and what collecting them credits.
 * Choose and GetCount draw from a seeded Random, so tests with many draws repeat the same sequence
 * on each run. The last test needs the currency and level managers initialised first, because
 * Collect pays into them and hands props to a callback.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Progression;

public sealed class ChestGiftsTests : ProgressionTestHost
{
    private readonly ChestGifts gifts = new(new Random(11));

    [Fact]
    public void WithoutPropsTheGiftsAreGoldAndAHeart()
    {
        Assert.Equal([GiftType.Gold, GiftType.Heart], gifts.Choose([]).Select(g => g.Type));
    }

    [Fact]
    public void OneUnlockedPropGivesGoldHeartAndThatPropInOrder()
    {
        var chosen = gifts.Choose([PropType.Magnet]);

        Assert.Equal([GiftType.Gold, GiftType.Heart, GiftType.Magnet], chosen.Select(g => g.Type));
        Assert.Equal(PropType.Magnet, chosen[2].Prop);
    }

    [Fact]
    public void FourUnlockedPropsGiveThreeDistinctGiftsDrawnFromAllSix()
    {
        // Four props plus gold and heart make six candidates, of which each chest shows three. The
        // 300 rounds give each candidate time to appear, both anywhere in the chest and in first
        // place.
        PropType[] props = [PropType.Bigger, PropType.Magnet, PropType.Compass, PropType.Freeze];
        var seen = new HashSet<GiftType>();
        var firsts = new HashSet<GiftType>();

        for (int i = 0; i < 300; i++)
        {
            var chosen = gifts.Choose(props).Select(g => g.Type).ToArray();
            Assert.Equal(3, chosen.Distinct().Count());
            seen.UnionWith(chosen);
            firsts.Add(chosen[0]);
        }

        Assert.Equal(ChestGifts.GetCandidates(props).Order(), seen.Order());
        Assert.Equal(6, firsts.Count);
    }

    [Fact]
    public void GoldCountsAreOneOfThreeAmountsAndEveryOtherGiftCountsOne()
    {
        var gold = Enumerable.Range(0, 200).Select(_ => gifts.GetCount(GiftType.Gold)).ToHashSet();

        Assert.Equal([100, 150, 200], gold.Order());
        // Skip(1) leaves out the lowest enum value, Gold, whose amount varies.
        Assert.All(Enum.GetValues<GiftType>().Skip(1), t => Assert.Equal(1, gifts.GetCount(t)));
    }

    [Fact]
    public void CollectingCreditsGoldSavedHeartsAndPropsTimesTheMultiplier()
    {
        CurrencyMgr.Instance.Init();
        LevelMgr.Instance.Init();
        var props = new List<(PropType, int)>();

        // Gold is multiplied: 150 x 3 = 450. The heart gives three, and with 5 hearts already
        // there they raise the saved hearts from 1 to 4. Only the Freeze gift reaches the
        // callback.
        new ChestGift(GiftType.Gold, 150).Collect(3, (p, n) => props.Add((p, n)));
        new ChestGift(GiftType.Heart, 1).Collect(3, (p, n) => props.Add((p, n)));
        new ChestGift(GiftType.Freeze, 1).Collect(1, (p, n) => props.Add((p, n)));

        Assert.Equal(450, CurrencyMgr.Instance.Gold);
        // Hearts were full: the gift goes to the saved hearts, never past the cap.
        Assert.Equal((5, 4), (LevelMgr.Instance.HeartNum, LevelMgr.Instance.SaveHeartNum));
        Assert.Equal([(PropType.Freeze, 1)], props);
        Assert.Equal(450, LocalSave.GetInt(SaveKeys.Gold, 0));
    }
}
