using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Chest;
using Stormgrow.Game.Screens.Sign;
using Stormgrow.Game.Tests.TestWindows;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens;

public sealed class ChestMenuTests : IDisposable
{
    private readonly GameTestHost game = new(beforeBoot: static g => g.RegisterWindow<CollectMenuWindow>(CollectMenuWindow.CreateTemplate()));

    public ChestMenuTests()
    {
        WindowMgr.Instance.OpenWindow<CollectMenuWindow>();
        game.Step();
    }

    public void Dispose() => game.Dispose();

    private static MenuCollectPanel Panel => CollectMenuWindow.Instance!.panel!;

    private static TreasureInfo Chest(TreasureType type) => TreasureMgr.Instance.GetTreasureInfo(type);

    private static Text Label(string path) => StarChestWindow.Instance!.Transform.Find(path)!.GameObject.GetComponent<Text>()!;

    [Fact]
    public void TheLevelChestIsCheckedBeforeTheStarChest()
    {
        Assert.Equal(new[] { TreasureType.Level, TreasureType.Star }, Panel.treasureViews.Keys);
        Assert.Same(CollectMenuWindow.Instance!.Transform.Find(MenuCollectPanel.StarChestPath), Panel.GetStarChestTran());
    }

    [Fact]
    public void FillsFollowTheChestProgress()
    {
        Chest(TreasureType.Star).Progress = 4;
        Assert.Equal(0.4f, Panel.treasureViews[TreasureType.Star].imgFill!.FillAmount, 4);
    }

    [Fact]
    public void TappingAChestOpensItsPopupWithTitleHintAndProgress()
    {
        Chest(TreasureType.Star).Progress = 7;
        Panel.treasureViews[TreasureType.Star].btnClick!.OnClick.Invoke();
        game.Step();

        var popup = StarChestWindow.Instance!;
        Assert.True(game.IsOpen<StarChestWindow>());
        Assert.Equal("Star Chest", Label("Root/UIBg/UILabel/Tet").Content);
        Assert.Equal("Collects stars to open a Star Chest!", Label("Root/UIBg/BG2/Tet (1)").Content);
        Assert.Equal("7/10", popup.txtRate!.Content);
        Assert.Equal(0.7f, popup.imgFill!.FillAmount, 4);
        Assert.False(game.IsOpen<GiftOpenWindow>());

        popup.btnOk!.OnClick.Invoke();
        Assert.False(game.IsOpen<StarChestWindow>());
        Assert.Equal(7, Chest(TreasureType.Star).Progress);
    }

    [Fact]
    public void TheLevelChestPopupShowsTheLevelAgainstTheNextTen()
    {
        LevelMgr.Instance.Level = 23;
        StarChestWindow.OpenWin(Chest(TreasureType.Level));
        Assert.Equal("Level Chest", Label("Root/UIBg/UILabel/Tet").Content);
        Assert.Equal("Complete levels to open a Chest!", Label("Root/UIBg/BG2/Tet (1)").Content);
        Assert.Equal("23/30", StarChestWindow.Instance!.txtRate!.Content);
        StarChestWindow.Instance.btnClose!.OnClick.Invoke();
        Assert.False(game.IsOpen<StarChestWindow>());
    }

    [Fact]
    public void WithBothChestsCompleteOneMessageOpensOnlyTheLevelChest()
    {
        Chest(TreasureType.Level).Progress = 10;
        Chest(TreasureType.Star).Progress = 12;

        Send.SendMsg(SendType.CheckChestFull);

        Assert.True(game.IsOpen<GiftOpenWindow>());
        Assert.Equal(TreasureType.Level, GiftOpenWindow.Instance!.treasureType);
        Assert.Equal((0, 12), (Chest(TreasureType.Level).Progress, Chest(TreasureType.Star).Progress));

        game.Wait(GiftOpenWindow.BoxOpenSeconds + 0.1f);
        GiftOpenWindow.Instance.btnCollect!.OnClick.Invoke();
        game.Step();

        // Collecting asks again, and now the star chest opens with its surplus kept.
        Assert.True(game.IsOpen<GiftOpenWindow>());
        Assert.Equal(TreasureType.Star, GiftOpenWindow.Instance.treasureType);
        Assert.Equal(2, Chest(TreasureType.Star).Progress);
    }

    [Fact]
    public void NoCompleteChestOpensNothing()
    {
        Chest(TreasureType.Star).Progress = 9;
        Send.SendMsg(SendType.CheckChestFull);
        Assert.False(game.IsOpen<GiftOpenWindow>());
        Assert.Equal(9, Chest(TreasureType.Star).Progress);
    }

    [Fact]
    public void TheCalendarButtonOpensTheSignInScreenAndItsBadgeShowsAClaimableDay()
    {
        var badge = CollectMenuWindow.Instance!.Transform.Find(MenuCollectPanel.SignBadgePath)!.GameObject;
        Assert.True(badge.ActiveSelf);

        Panel.btnSign!.OnClick.Invoke();
        Assert.True(game.IsOpen<SignWindow>());
        SignWindow.Instance!.btnClaim!.OnClick.Invoke();

        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void TheMenuStopsListeningWhenItCloses()
    {
        WindowMgr.Instance.CloseWindow<CollectMenuWindow>();
        Chest(TreasureType.Level).Progress = 10;
        Send.SendMsg(SendType.CheckChestFull);
        Assert.False(game.IsOpen<GiftOpenWindow>());
    }
}
