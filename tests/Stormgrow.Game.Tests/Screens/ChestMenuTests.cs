/*
 * Boots a game with its menu on screen, invokes the menu's own buttons and reads the windows that
 * open through their static Instance. Chest progress lives in TreasureMgr and the level in
 * LevelMgr, so a test sets those first and then compares the labels drawn from them. Full chests
 * take another route: a CheckChestFull message, a frame step, then GiftOpenWindow. xUnit builds a
 * new instance per test, so the host field gives a fresh boot and Dispose tears it down.
 */
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Chest;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Sign;

namespace Stormgrow.Game.Tests.Screens;

/// <summary>The chest and calendar buttons of the real menu leading into the collection windows.</summary>
public sealed class ChestMenuTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private static MainWindow Menu => MainWindow.Instance!;

    private static TreasureInfo Chest(TreasureType type) => TreasureMgr.Instance.GetTreasureInfo(type);

    private static Text Label(string path) => StarChestWindow.Instance!.Transform.Find(path)!.GameObject.GetComponent<Text>()!;

    [Fact]
    public void TappingAChestOpensItsPopupWithTitleHintAndProgress()
    {
        Assert.True(game.IsOpen<MainWindow>());
        // With 7 of 10 collected the label must read 7/10 and the fill 7 / 10 = 0.7. The chest is
        // not full, so no gift window may open, and OK only closes the popup and leaves the 7 in
        // place.
        Chest(TreasureType.Star).Progress = 7;
        Menu.treasureViews[TreasureType.Star].btnClick!.OnClick.Invoke();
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
        // The level chest counts by LevelMgr.Level, not by the chest's Progress: level 23 is
        // measured against the next multiple of ten, giving 23/30.
        LevelMgr.Instance.Level = 23;
        Menu.treasureViews[TreasureType.Level].btnClick!.OnClick.Invoke();
        Assert.Equal("Level Chest", Label("Root/UIBg/UILabel/Tet").Content);
        Assert.Equal("Complete levels to open a Chest!", Label("Root/UIBg/BG2/Tet (1)").Content);
        Assert.Equal("23/30", StarChestWindow.Instance!.txtRate!.Content);
        StarChestWindow.Instance.btnClose!.OnClick.Invoke();
        Assert.False(game.IsOpen<StarChestWindow>());
    }

    [Fact]
    public void CollectingOneCompleteChestOpensTheNextWithItsSurplusKept()
    {
        // Both chests are complete at a bar of 10. Opening takes 10 off: the level chest goes 10
        // to 0 first while the star chest keeps 12, and later the star chest goes 12 to 2.
        Chest(TreasureType.Level).Progress = 10;
        Chest(TreasureType.Star).Progress = 12;

        Send.Msg(Messages.CheckChestFull);
        game.Step();

        Assert.True(game.IsOpen<GiftOpenWindow>());
        Assert.Equal(TreasureType.Level, GiftOpenWindow.Instance!.treasureType);
        Assert.Equal((0, 12), (Chest(TreasureType.Level).Progress, Chest(TreasureType.Star).Progress));

        // The collect button appears only after the box has opened, so the wait runs just past
        // that time.
        game.Wait(GiftOpenWindow.BoxOpenSeconds + 0.1f);
        GiftOpenWindow.Instance.btnCollect!.OnClick.Invoke();
        game.Step();

        Assert.True(game.IsOpen<GiftOpenWindow>());
        Assert.Equal(TreasureType.Star, GiftOpenWindow.Instance.treasureType);
        Assert.Equal(TreasureType.Star, GiftOpenWindow.Instance.giftBoxProxy!.shown);
        Assert.Equal(2, Chest(TreasureType.Star).Progress);

        game.Wait(GiftOpenWindow.BoxOpenSeconds + 0.1f);
        GiftOpenWindow.Instance.btnCollect!.OnClick.Invoke();
        game.Step();
        Assert.False(game.IsOpen<GiftOpenWindow>());
    }

    [Fact]
    public void TheCalendarButtonOpensTheSignInScreenAndItsBadgeShowsAClaimableDay()
    {
        var badge = Menu.signButton!.badgeGo!;
        Assert.True(badge.ActiveSelf);

        Menu.signButton.btnSign!.OnClick.Invoke();
        Assert.True(game.IsOpen<SignWindow>());
        SignWindow.Instance!.btnClaim!.OnClick.Invoke();
        Assert.False(badge.ActiveSelf);

        SignWindow.Instance.btnClose!.OnClick.Invoke();
        // The badge is judged again when the menu opens, so the clock moves one day and the menu
        // is closed and reopened before the badge is expected back.
        game.Clock.Advance(TimeSpan.FromDays(1));
        Stormgrow.Game.UI.WindowMgr.Instance.CloseWindow<MainWindow>();
        MainWindow.OpenWin(false);
        Assert.True(badge.ActiveSelf);
    }
}
