using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens;
using Stormgrow.Game.Screens.Chest;

namespace Stormgrow.Game.Tests.Screens;

public sealed class GiftOpenWindowTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<(PropType Prop, int Count)> props = new();
    private int chestChecks;

    public GiftOpenWindowTests() => Send.RegisterMsg(SendType.CheckChestFull, _ => chestChecks++);

    private void RecordProps() => CollectLinks.AddProp = (prop, count) => props.Add((prop, count));

    public void Dispose() => game.Dispose();

    private static GiftOpenWindow Window => GiftOpenWindow.Instance!;

    private static GiftType[] Gifts => Window.giftViews.Select(v => v.giftType).ToArray();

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
        float expected = 960f / 540f * 150f * 0.5622189f;
        Assert.Equal(expected, Window.boxAni!.Transform.LocalScale.X, 3);
        Assert.Equal(expected / 150f, Window.giftAni!.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void CollectCreditsEveryGiftOnceClosesAndAsksForTheNextChest()
    {
        RecordProps();
        CollectLinks.UnlockedProps = () => [PropType.Magnet];
        GiftOpenWindow.random = new FixedRandom(2);
        OpenAndLetTheBoxOpen();
        int gold = CurrencyMgr.Instance.Gold, saved = LevelMgr.Instance.SaveHeartNum;

        Window.btnCollect!.OnClick.Invoke();

        Assert.Equal(gold + 200, CurrencyMgr.Instance.Gold);
        Assert.Equal(saved + 1, LevelMgr.Instance.SaveHeartNum);
        Assert.Equal(new[] { (PropType.Magnet, 1) }, props);
        Assert.False(game.IsOpen<GiftOpenWindow>());
        Assert.Equal(1, chestChecks);
    }

    [Fact]
    public void AWatchedVideoTriplesTheGifts()
    {
        AdScript.StartAds(game);
        CollectLinks.UnlockedProps = () => [];
        GiftOpenWindow.random = new FixedRandom(1);
        OpenAndLetTheBoxOpen();
        int gold = CurrencyMgr.Instance.Gold, saved = LevelMgr.Instance.SaveHeartNum;

        Window.btnAD!.OnClick.Invoke();
        Assert.True(game.IsOpen<GiftOpenWindow>());
        AdScript.WatchToEnd(game);

        Assert.Equal(gold + 450, CurrencyMgr.Instance.Gold);
        Assert.Equal(saved + 3, LevelMgr.Instance.SaveHeartNum);
        Assert.False(game.IsOpen<GiftOpenWindow>());
        Assert.Equal(1, chestChecks);
    }

    [Fact]
    public void AVideoClosedEarlyCreditsNothingAndTheWindowStays()
    {
        AdScript.StartAds(game);
        RecordProps();
        OpenAndLetTheBoxOpen();
        int gold = CurrencyMgr.Instance.Gold, saved = LevelMgr.Instance.SaveHeartNum;

        Window.btnAD!.OnClick.Invoke();
        AdScript.CloseEarly(game);

        Assert.Equal((gold, saved), (CurrencyMgr.Instance.Gold, LevelMgr.Instance.SaveHeartNum));
        Assert.Empty(props);
        Assert.True(game.IsOpen<GiftOpenWindow>());
        Assert.Equal(0, chestChecks);

        Window.btnCollect!.OnClick.Invoke();
        Assert.NotEqual(gold, CurrencyMgr.Instance.Gold);
    }

    [Fact]
    public void ARewardThatArrivesAfterCollectingPaysNothingMore()
    {
        AdScript.StartAds(game);
        GiftOpenWindow.random = new FixedRandom(0);
        OpenAndLetTheBoxOpen();
        int gold = CurrencyMgr.Instance.Gold;

        Window.btnAD!.OnClick.Invoke();
        Window.btnCollect!.OnClick.Invoke();
        AdScript.WatchToEnd(game);

        Assert.Equal(gold + 100, CurrencyMgr.Instance.Gold);
        Assert.Equal(1, chestChecks);
    }

    [Fact]
    public void WithoutUnlockedPropsTheThirdSlotKeepsWhatItHad()
    {
        CollectLinks.UnlockedProps = () => [];
        OpenAndLetTheBoxOpen();
        Assert.Equal(new[] { GiftType.Gold, GiftType.Heart, GiftType.Gold }, Gifts);
        Assert.Equal(0, Window.giftViews[2].count);

        Window.btnCollect!.OnClick.Invoke();
        CollectLinks.UnlockedProps = () => [PropType.Chrono];
        OpenAndLetTheBoxOpen();
        CollectLinks.UnlockedProps = () => [];
        Window.btnCollect!.OnClick.Invoke();
        OpenAndLetTheBoxOpen();
        Assert.Equal(new[] { GiftType.Gold, GiftType.Heart, GiftType.Chrono }, Gifts);
    }

    [Fact]
    public void OneUnlockedPropGivesGoldHeartAndThatPropInOrder()
    {
        CollectLinks.UnlockedProps = () => [PropType.Freeze];
        OpenAndLetTheBoxOpen();
        Assert.Equal(new[] { GiftType.Gold, GiftType.Heart, GiftType.Freeze }, Gifts);
        Assert.Equal(new[] { 1, 1 }, Window.giftViews.Skip(1).Select(v => v.count));
        Assert.Contains(Window.giftViews[0].count, GiftView.GoldList);
    }

    [Fact]
    public void FourUnlockedPropsGiveThreeDistinctGifts()
    {
        CollectLinks.UnlockedProps = () => [PropType.Bigger, PropType.Magnet, PropType.Lightning, PropType.Chrono];
        var seen = new HashSet<GiftType>();
        for (int i = 0; i < 40; i++)
        {
            OpenAndLetTheBoxOpen();
            Assert.Equal(3, Gifts.Distinct().Count());
            seen.UnionWith(Gifts);
            Window.btnCollect!.OnClick.Invoke();
        }
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void PropGiftsGoIntoTheStockByDefault()
    {
        CollectLinks.UnlockedProps = () => [PropType.Compass];
        OpenAndLetTheBoxOpen();
        int before = LocalSave.GetInt(SaveKeys.Prop("Compass"), SaveKeys.PropDefault);
        Window.btnCollect!.OnClick.Invoke();
        Assert.Equal(before + 1, LocalSave.GetInt(SaveKeys.Prop("Compass"), SaveKeys.PropDefault));
    }

    [Fact]
    public void UnlockedPropsFollowTheLevelInTableOrder()
    {
        LevelMgr.Instance.Level = 4;
        Assert.Equal(new[] { PropType.Bigger, PropType.Magnet, PropType.Lightning }, CollectLinks.UnlockedProps());
        LevelMgr.Instance.Level = 1;
        Assert.Empty(CollectLinks.UnlockedProps());
    }
}
