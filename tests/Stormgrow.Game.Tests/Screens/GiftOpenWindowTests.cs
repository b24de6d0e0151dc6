/*
 * Checks what a gift box holds, when it may be collected and how often it pays. Tests set the
 * level, which decides the unlocked props, and sometimes fix the gift generator, then open the
 * window and wait until the box has opened. Gold, saved hearts and prop stocks are noted before a
 * button is pressed and compared afterwards. Both ways of collecting, the plain button and the
 * rewarded video, must end in one CheckChestFull message, which the constructor's listener counts.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Chest;

namespace Stormgrow.Game.Tests.Screens;

public sealed class GiftOpenWindowTests : IDisposable
{
    private readonly GameTestHost game = new();
    /// <summary>
    /// Number of CheckChestFull messages since construction. A completed collection adds one, which
    /// lets the menu look for another full chest.
    /// </summary>
    private int chestChecks;

    public GiftOpenWindowTests() => Send.RegisterMsg(SendType.CheckChestFull, _ => chestChecks++);

    // Props unlock at levels 2 (Lightning), 3 (Bigger), 4 (Magnet), 5 (Chrono), 6 (Freeze) and 7 (Compass).
    private static void AtLevel(int level) => LevelMgr.Instance.Level = level;

    private static int Stock(PropType prop) => PropMgr.Instance.GetPropInfo(prop)!.Prop;

    /// <summary>
    /// Stocks of the props without None, in enum order, so two snapshots can be subtracted position
    /// by position.
    /// </summary>
    private static int[] Stocks => Enum.GetValues<PropType>().Where(p => p != PropType.None).Select(Stock).ToArray();

    public void Dispose() => game.Dispose();

    private static GiftOpenWindow Window => GiftOpenWindow.Instance!;

    private static int CountOf(GiftType type) => Gifts.Count(g => g == type);

    private static GiftType[] Gifts => Window.giftViews.Select(v => v.giftType).ToArray();

    /// <summary>
    /// Leaves the window ready to press: the buttons are inactive until BoxOpenSeconds have passed,
    /// and the extra 0.1 s carries the wait over that edge.
    /// </summary>
    private void OpenAndLetTheBoxOpen(TreasureType type = TreasureType.Level)
    {
        GiftOpenWindow.OpenWin((int)type);
        game.Wait(GiftOpenWindow.BoxOpenSeconds + 0.1f);
    }

    [Fact]
    public void ButtonsAppearOnlyWhenTheBoxHasOpenedAndTheGiftsComeOut()
    {
        GiftOpenWindow.OpenWin((int)TreasureType.Star);
        game.Step();
        Assert.False(Window.btnCollect!.GameObject.ActiveSelf);
        Assert.False(Window.btnAD!.GameObject.ActiveSelf);
        Assert.True(Window.giftAni!.IsInState(GiftOpenWindow.GiftIdleState));
        Assert.Equal(TreasureType.Star, Window.giftBoxProxy!.shown);

        // The two waits bracket the opening moment: the first stops about 0.2 s short of it, the
        // second ends about 0.1 s after it.
        game.Wait(GiftOpenWindow.BoxOpenSeconds - 0.2f);
        Assert.False(Window.btnCollect.GameObject.ActiveSelf);

        game.Wait(0.3f);
        Assert.True(Window.btnCollect.GameObject.ActiveSelf);
        Assert.True(Window.btnAD.GameObject.ActiveSelf);
        Assert.True(Window.giftAni.IsInState(GiftOpenWindow.GiftPlayState));
    }

    [Fact]
    public void TheBoxIsScaledToTheScreenShape()
    {
        game.Host.Screen.SetResolution(540, 960);
        OpenAndLetTheBoxOpen();
        // For 540 x 960 this is 1.7778 * 150 * 0.5622189, about 149.93 for the box. The gift
        // animation uses the same factor without the 150, about 0.9995.
        float expected = 960f / 540f * 150f * 0.5622189f;
        Assert.Equal(expected, Window.boxAni!.Transform.LocalScale.X, 3);
        Assert.Equal(expected / 150f, Window.giftAni!.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void CollectCreditsEveryGiftOnceClosesAndAsksForTheNextChest()
    {
        AtLevel(2);
        // An offset of 2 makes the gold gift 200. Level 2 has one unlocked prop, so the other two
        // gifts are sure to be a heart and Lightning.
        GameRandom.Instance.Gifts = new FixedRandom(2);
        OpenAndLetTheBoxOpen();
        int gold = CurrencyMgr.Instance.Gold, saved = LevelMgr.Instance.SaveHeartNum, lightning = Stock(PropType.Lightning);

        Window.btnCollect!.OnClick.Invoke();

        Assert.Equal(gold + 200, CurrencyMgr.Instance.Gold);
        Assert.Equal(saved + 1, LevelMgr.Instance.SaveHeartNum);
        Assert.Equal(lightning + 1, Stock(PropType.Lightning));
        Assert.False(game.IsOpen<GiftOpenWindow>());
        Assert.Equal(1, chestChecks);
    }

    [Fact]
    public void AWatchedVideoTriplesTheGifts()
    {
        AdScript.StartAds(game);
        AtLevel(1);
        GameRandom.Instance.Gifts = new FixedRandom(1);
        OpenAndLetTheBoxOpen();
        int gold = CurrencyMgr.Instance.Gold, saved = LevelMgr.Instance.SaveHeartNum;

        Window.btnAD!.OnClick.Invoke();
        Assert.True(game.IsOpen<GiftOpenWindow>());
        AdScript.WatchToEnd(game);

        // An offset of 1 gives 150 gold, and 3 * 150 = 450. The single heart becomes 3 in the same
        // way, while the chest check is still sent once.
        Assert.Equal(gold + 450, CurrencyMgr.Instance.Gold);
        Assert.Equal(saved + 3, LevelMgr.Instance.SaveHeartNum);
        Assert.False(game.IsOpen<GiftOpenWindow>());
        Assert.Equal(1, chestChecks);
    }

    [Fact]
    public void AVideoClosedEarlyCreditsNothingAndTheWindowStays()
    {
        AdScript.StartAds(game);
        AtLevel(7);
        OpenAndLetTheBoxOpen();
        int gold = CurrencyMgr.Instance.Gold, saved = LevelMgr.Instance.SaveHeartNum;
        var stocks = Stocks;

        Window.btnAD!.OnClick.Invoke();
        AdScript.CloseEarly(game);

        Assert.Equal((gold, saved), (CurrencyMgr.Instance.Gold, LevelMgr.Instance.SaveHeartNum));
        Assert.Equal(stocks, Stocks);
        Assert.True(game.IsOpen<GiftOpenWindow>());
        Assert.Equal(0, chestChecks);

        Window.btnCollect!.OnClick.Invoke();
        // The abandoned video must leave the box collectable. Which gifts were drawn is open, so
        // the sum covers any mix: a prop gift raises a stock by 1, and gold and heart gifts are
        // counted by slot. Two props and one gold, for example, give 2 + 1 + 0 = 3.
        Assert.Equal(3, Stocks.Zip(stocks, (a, b) => a - b).Sum() + CountOf(GiftType.Gold) + CountOf(GiftType.Heart));
    }

    [Fact]
    public void ARewardThatArrivesAfterCollectingPaysNothingMore()
    {
        AdScript.StartAds(game);
        AtLevel(1);
        GameRandom.Instance.Gifts = new FixedRandom(0);
        OpenAndLetTheBoxOpen();
        int gold = CurrencyMgr.Instance.Gold;

        Window.btnAD!.OnClick.Invoke();
        // Collecting while the video is still running pays the 100 gold at once. The reward that
        // arrives later must find the box already paid, or gold and the chest check would be
        // counted twice.
        Window.btnCollect!.OnClick.Invoke();
        AdScript.WatchToEnd(game);

        Assert.Equal(gold + 100, CurrencyMgr.Instance.Gold);
        Assert.Equal(1, chestChecks);
    }

    [Fact]
    public void WithoutUnlockedPropsTheThirdSlotKeepsWhatItHad()
    {
        AtLevel(1);
        OpenAndLetTheBoxOpen();
        // With no prop to draw, the third slot is not written. On a first opening it shows Gold
        // with a count of 0, so only the first slot's gold is credited.
        Assert.Equal(new[] { GiftType.Gold, GiftType.Heart, GiftType.Gold }, Gifts);
        Assert.Equal(0, Window.giftViews[2].count);
        int gold = CurrencyMgr.Instance.Gold;
        Window.btnCollect!.OnClick.Invoke();
        Assert.Equal(gold + Window.giftViews[0].count, CurrencyMgr.Instance.Gold);

        AtLevel(2);
        OpenAndLetTheBoxOpen();
        Window.btnCollect!.OnClick.Invoke();
        AtLevel(1);
        OpenAndLetTheBoxOpen();
        // The slots outlive a closing: Lightning was set at level 2 and is still in the third slot
        // after the level drops back to 1.
        Assert.Equal(new[] { GiftType.Gold, GiftType.Heart, GiftType.Lightning }, Gifts);
    }

    [Fact]
    public void OneUnlockedPropGivesGoldHeartAndThatPropInOrder()
    {
        AtLevel(2);
        OpenAndLetTheBoxOpen();
        Assert.Equal(new[] { GiftType.Gold, GiftType.Heart, GiftType.Lightning }, Gifts);
        Assert.Equal(new[] { 1, 1 }, Window.giftViews.Skip(1).Select(v => v.count));
        Assert.Contains(Window.giftViews[0].count, GiftView.GoldList);
    }

    [Fact]
    public void FourUnlockedPropsGiveThreeDistinctGifts()
    {
        AtLevel(5);
        var seen = new HashSet<GiftType>();
        // The draw is random, so 40 openings give all six possible types a chance to turn up.
        // Collecting closes the window before the next round.
        for (int i = 0; i < 40; i++)
        {
            OpenAndLetTheBoxOpen();
            Assert.Equal(3, Gifts.Distinct().Count());
            seen.UnionWith(Gifts);
            Window.btnCollect!.OnClick.Invoke();
        }
        // Order sorts by enum value, so the expected list is in enum order. Freeze and Compass
        // unlock above level 5 and must be missing.
        Assert.Equal(new[] { GiftType.Gold, GiftType.Heart, GiftType.Bigger, GiftType.Magnet, GiftType.Lightning, GiftType.Chrono },
            seen.Order());
    }
}
