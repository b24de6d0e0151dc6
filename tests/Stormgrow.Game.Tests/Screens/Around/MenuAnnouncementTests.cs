using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens;
using Stormgrow.Game.Screens.Chest;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.Screens.Props;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens.Around;

/// <summary>
/// Back on the menu after a won match the rewards fly while the menu stays usable, and the windows
/// that announce something (a complete chest, a new power-up) open only once nothing covers the
/// menu, one after the other in a fixed order.
/// </summary>
public sealed class MenuAnnouncementTests : IDisposable
{
    // Won here, the match leads to the level where Freeze unlocks.
    private const int Level = 5;

    private readonly MenuRun run = new(level: Level);
    private readonly List<string> announced = new();
    private readonly List<string> covered = new();

    public MenuAnnouncementTests()
    {
        WindowMgr.Instance.WindowOpened += name =>
        {
            if (name != nameof(GiftOpenWindow) && name != nameof(BonusWindow)) return;
            announced.Add(name == nameof(GiftOpenWindow) ? "chest " + GiftOpenWindow.Instance!.treasureType : "power-up " + BonusWindow.Instance!.info!.PropType);
            // Over it: another announcement, or a window on a higher layer (the loading screen, a tip).
            foreach (string other in WindowMgr.Instance.openList)
                if (other != name && (MainWindow.IsAnnouncement(other) || WindowMgr.Instance.GetWindow(other)!.windowInfo.windowType > WindowType.Modal))
                    covered.Add(name + " under " + other);
            if (WindowMgr.Instance.openList[^1] != name) covered.Add(name + " not on top");
            if (TopDataWindow.Instance!.IsRewardFlying) covered.Add(name + " under the reward flight");
        };
    }

    public void Dispose() => run.Dispose();

    private static TreasureInfo Chest(TreasureType type) => TreasureMgr.Instance.GetTreasureInfo(type);

    // Takes each announcement as a player would, until the menu is alone.
    private void TakeAnnouncements()
    {
        run.WaitUntil(() => !TopDataWindow.Instance!.IsRewardFlying, 6f, "the flight did not end");
        for (int i = 0; i < 4; i++)
        {
            run.Wait(0.5f);
            if (run.IsOpen<GiftOpenWindow>())
            {
                run.Wait(GiftOpenWindow.BoxOpenSeconds + 0.1f);
                MenuRun.Click(GiftOpenWindow.Instance!.btnCollect);
            }
            else if (run.IsOpen<BonusWindow>())
            {
                MenuRun.Click(BonusWindow.Instance!.btnContinue);
            }
        }
        run.Wait(1f);
    }

    [Theory]
    [InlineData(false, false, new[] { "power-up Freeze" })]
    [InlineData(false, true, new[] { "chest Star", "power-up Freeze" })]
    [InlineData(true, true, new[] { "chest Level", "chest Star", "power-up Freeze" })]
    public void AfterAWinTheRewardsLandThenTheChestsThenTheNewPowerUp(bool levelChestFills, bool starChestFills, string[] expected)
    {
        // The boot announces the power-up of the level the player stands at.
        Assert.True(run.IsOpen<BonusWindow>());
        Assert.Equal(Game.Match.PropType.Chrono, BonusWindow.Instance!.info!.PropType);
        MenuRun.Click(BonusWindow.Instance.btnContinue);
        run.Wait(0.5f);
        // The won level adds one point to the level chest, the flight three stars to the star chest.
        Chest(TreasureType.Level).Progress = Chest(TreasureType.Level).ProgressBar - (levelChestFills ? 1 : 2);
        Chest(TreasureType.Star).Progress = Chest(TreasureType.Star).ProgressBar - (starChestFills ? 3 : 4);

        run.StartMatchFromMenu();
        run.WinMatch();
        MenuRun.Click(Game.Screens.Result.GameOverWindow.Instance!.btnContinue);
        run.WaitUntil(() => TopDataWindow.Instance!.IsRewardFlying, 3f, "no reward flight");
        // Play and Start Big stay on screen while the rewards fly.
        Assert.True(MainWindow.Instance!.btnPlay!.GameObject.ActiveInHierarchy);
        Assert.True(MainWindow.Instance.btnx5Start!.GameObject.ActiveInHierarchy);
        Assert.Empty(announced);
        TakeAnnouncements();

        Assert.Equal(expected, announced);
        Assert.Empty(covered);
    }

    [Fact]
    public void PlayPressedUnderTheFlightLandsTheRewardsAndTheAnnouncementsComeOverThePreGameWindow()
    {
        MenuRun.Click(BonusWindow.Instance!.btnContinue);
        run.Wait(0.5f);
        Chest(TreasureType.Star).Progress = Chest(TreasureType.Star).ProgressBar - 3;
        run.StartMatchFromMenu();
        run.WinMatch();
        MenuRun.Click(Game.Screens.Result.GameOverWindow.Instance!.btnContinue);
        run.WaitUntil(() => TopDataWindow.Instance!.IsRewardFlying, 3f, "no reward flight");
        run.Wait(0.5f);

        // A click on Play: the flight ends at the press, and Play opens the pre-game window.
        var star = Chest(TreasureType.Star);
        run.Tap(MainWindow.Instance!.btnPlay!);
        Assert.False(TopDataWindow.Instance!.IsRewardFlying);
        Assert.True(run.IsOpen<PrePropWindow>());
        run.Wait(0.2f);
        Assert.Equal(["chest Star"], announced);
        Assert.Equal(0, star.Progress);

        // Taken one after the other, they leave the pre-game window where it was.
        TakeAnnouncements();
        Assert.Equal(["chest Star", "power-up Freeze"], announced);
        Assert.Empty(covered);
        Assert.Equal(MainWindow.PrePropWindowName, WindowMgr.Instance.openList[^1]);
    }

    [Fact]
    public void AnAnnouncementWaitsForAVideoToClose()
    {
        WindowMgr.Instance.CloseWindow<BonusWindow>();
        AdScript.StartAds(run.Game);
        Chest(TreasureType.Level).Progress = Chest(TreasureType.Level).ProgressBar;
        MenuRun.Click(MainWindow.Instance!.btnx5Start);
        Send.Msg(Messages.CheckChestFull);
        run.Wait(1f);
        Assert.Empty(announced);

        AdScript.CloseEarly(run.Game);
        Assert.Equal(["chest Level"], announced);
        Assert.Empty(covered);
    }

    [Fact]
    public void AnAnnouncementWaitsForTheLoadingScreen()
    {
        WindowMgr.Instance.CloseWindow<BonusWindow>();
        run.Wait(0.5f);
        Chest(TreasureType.Level).Progress = Chest(TreasureType.Level).ProgressBar;
        LoadingWindow.OpenWin(null);
        Send.Msg(Messages.CheckChestFull);
        run.Wait(1.5f);
        Assert.Empty(announced);
        run.Wait(1f);
        Assert.Equal(["chest Level"], announced);
        Assert.Empty(covered);
    }
}
