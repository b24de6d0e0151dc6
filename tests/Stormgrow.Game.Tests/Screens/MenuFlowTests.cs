/*
 * Drives a booted game from the menu into a match and out again by way of a win or a loss, and
 * opens a power-up shop in mid-match. The constructor seeds the save store before boot, so the
 * expected values are the start constants plus or minus what has happened since. Stores() gathers
 * level, hearts, gold and both chests into one tuple, which makes a step that changes the wrong
 * store fail as surely as one that changes nothing. The managers and windows are read through
 * static instances, so the host must be booted first and disposed after the test.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Match;
using Stormgrow.Game.Screens.Chest;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Screens.Props;
using Stormgrow.Game.Screens.Result;
using Stormgrow.Game.Screens.Revive;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Screens;

/// <summary>
/// Whole runs of the booted game driven through its buttons only, from the menu into a match and
/// back, with the stores checked after every step.
/// </summary>
public sealed class MenuFlowTests : IDisposable
{
    private const int StartLevel = GameTestHost.MenuLevel;
    private const int StartGold = 40;
    private const int StartHearts = 5;

    private readonly MenuRun run;
    private readonly GameTestHost game;

    public MenuFlowTests()
    {
        // MenuRun writes its own defaults, five hearts among them, and only then calls this
        // callback, so the values set here win. They must be in the store before boot.
        run = new MenuRun(beforeBoot: g =>
        {
            var store = g.Host.Store;
            store.SetInt(SaveKeys.Gold, StartGold);
            store.SetInt(SaveKeys.HeartNum, StartHearts);
            // Starts at zero so that the saved hearts after the win equal exactly what the chest
            // gave.
            store.SetInt(SaveKeys.SaveHeartNum, 0);
        });
        game = run.Game;
    }

    /// <summary>
    /// The run owns the host and disposes it; the game field is just a shortcut to it.
    /// </summary>
    public void Dispose() => run.Dispose();

    private static TreasureInfo Chest(TreasureType type) => TreasureMgr.Instance.GetTreasureInfo(type);

    /// <summary>
    /// Reads the live managers on each call, so a tuple is a snapshot of that moment. The order of
    /// its members must match the tuples written out in the tests.
    /// </summary>
    private static (int Level, int Hearts, int Gold, int LevelChest, int StarChest) Stores() =>
        (LevelMgr.Instance.Level, LevelMgr.Instance.HeartNum, CurrencyMgr.Instance.Gold,
            Chest(TreasureType.Level).Progress, Chest(TreasureType.Star).Progress);

    /// <summary>
    /// Copies the list, so the result does not change when windows open or close later.
    /// </summary>
    private string[] OpenWindows() => WindowMgr.Instance.openList.ToArray();

    /// <summary>Menu, pre-game props, Play, the loading screen: the match is on.</summary>
    private void StartMatchFromMenu()
    {
        Assert.True(game.IsOpen<MainWindow>());
        EndMatchFixture.Click(MainWindow.Instance!.btnPlay);
        Assert.True(game.IsOpen<PrePropWindow>());

        // The menu is gone in the same frame as the click, while the play window is only expected
        // once the loading time has passed.
        EndMatchFixture.Click(PrePropWindow.Instance!.btnPlay);
        Assert.False(game.IsOpen<MainWindow>());
        // Wait turns 2.1 s into 126 frames of 1/60 s and moves the wall clock along with them.
        run.Wait(2.1f);
        Assert.True(game.IsOpen<PlayGameWindow>());
        Assert.False(game.IsOpen<MainWindow>());
        Assert.False(game.IsOpen<TopDataWindow>());
    }

    [Fact]
    public void AWonMatchPaysTheCoinsFillsTheStarChestAndTheChestIsCollectedOnTheMenu()
    {
        // Two short of the bar, so the three stars of the win fill the chest and leave one over.
        // It is set before the counts below are read, because they are the baseline for the later
        // checks.
        Chest(TreasureType.Star).Progress = Chest(TreasureType.Star).ProgressBar - 2;
        int levelChest = Chest(TreasureType.Level).Progress;
        int starChest = Chest(TreasureType.Star).Progress;
        Assert.True(game.IsOpen<TopDataWindow>());
        Assert.Equal((StartLevel, StartHearts, StartGold, levelChest, starChest), Stores());

        StartMatchFromMenu();
        // Starting a match must cost nothing: the tuple is the same as on the menu.
        Assert.Equal((StartLevel, StartHearts, StartGold, levelChest, starChest), Stores());

        // Points up to the target: the star that carries them reaches the bar and wins the level.
        var pts = PlayGameWindow.Instance!.taskGroupPanel!.ptsView!;
        Send.Msg(Messages.AddPTS, pts.targetValue);
        run.WaitUntil(() => game.IsOpen<GameOverWindow>(), 3f, "no result after the bar filled");
        var result = GameOverWindow.Instance!;
        // Taken from ItemMgr instead of a fixed number, so the test checks that label and purse
        // agree with the payout, whatever its size.
        int coins = ItemMgr.Instance.GetGainCoin();
        Assert.Equal("x" + coins, result.txtCoin!.Content);
        Assert.Equal(3, result.starList.Count(s => s.ActiveSelf));
        // Level, coins and level chest are booked by the time the result is up. The star chest
        // still has its old count, since the stars are added on the menu.
        Assert.Equal((StartLevel + 1, StartHearts, StartGold + coins, levelChest + 1, starChest), Stores());
        Assert.True(game.IsOpen<PlayGameWindow>());

        run.Wait(0.5f);
        EndMatchFixture.Click(result.btnContinue);
        Assert.False(game.IsOpen<GameOverWindow>());
        Assert.False(game.IsOpen<PlayGameWindow>());
        Assert.True(game.IsOpen<MainWindow>());

        // After the loading screen the top bar comes back and the three stars fly into the star chest,
        // which is then full and opens.
        run.WaitUntil(() => game.IsOpen<TopDataWindow>(), 3f, "no top bar after the loading screen");
        // Checked as soon as the top bar is back, before the stars have landed, so the star count
        // has not moved yet.
        Assert.Equal((StartLevel + 1, StartHearts, StartGold + coins, levelChest + 1, starChest), Stores());
        run.WaitUntil(() => game.IsOpen<GiftOpenWindow>(), 6f, "the star chest did not open");
        var gift = GiftOpenWindow.Instance!;
        Assert.Equal(TreasureType.Star, gift.treasureType);
        // The chest keeps what went past the bar: with the bar at B, (B - 2) + 3 - B = 1.
        int surplus = starChest + 3 - Chest(TreasureType.Star).ProgressBar;
        Assert.Equal((StartLevel + 1, StartHearts, StartGold + coins, levelChest + 1, surplus), Stores());
        Assert.Equal("LV" + (StartLevel + 1), MainWindow.Instance!.txtLevel_1!.Content);

        // The gifts are read and collected only after the box has had its opening time, plus a
        // tenth of a second of margin.
        run.Wait(GiftOpenWindow.BoxOpenSeconds + 0.1f);
        // Sums by type, which gives 0 when the chest holds no gift of that type, so the checks
        // below hold for any mix of gold and hearts.
        int giftGold = gift.giftViews.Where(v => v.giftType == GiftType.Gold).Sum(v => v.count);
        int giftHearts = gift.giftViews.Where(v => v.giftType == GiftType.Heart).Sum(v => v.count);
        EndMatchFixture.Click(gift.btnCollect);
        game.Step();
        Assert.False(game.IsOpen<GiftOpenWindow>());
        Assert.True(game.IsOpen<MainWindow>());
        Assert.True(game.IsOpen<TopDataWindow>());
        // Gold goes straight to the purse. Hearts from the chest leave HeartNum at its starting
        // value and are counted in SaveHeartNum.
        Assert.Equal((StartLevel + 1, StartHearts, StartGold + coins + giftGold, levelChest + 1, surplus), Stores());
        Assert.Equal(giftHearts, LevelMgr.Instance.SaveHeartNum);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ALostMatchCostsAHeartOnDeclineAnotherOnRetryAndQuitsToTheMenu()
    {
        int levelChest = Chest(TreasureType.Level).Progress;
        int starChest = Chest(TreasureType.Star).Progress;
        StartMatchFromMenu();
        Assert.Equal((StartLevel, StartHearts, StartGold, levelChest, starChest), Stores());

        // The clock runs out: the time offer of the lost-match window, not the result.
        run.Steer();
        // The clock counts down, so half a second left brings the offer well inside the two-second
        // limit without playing the whole match.
        PlayGameWindow.Instance!.gameTimeProxy!.currentTime = 0.5f;
        run.WaitUntil(() => game.IsOpen<ReviveWindow>(), 2f, "no revive offer after the time ran out");
        var revive = ReviveWindow.Instance!;
        Assert.False(game.IsOpen<GameOverWindow>());
        Assert.True(revive.propPanel!.go.ActiveSelf);
        // Running out of time takes no heart by itself; the first one goes when the offer is
        // declined.
        Assert.Equal((StartLevel, StartHearts, StartGold, levelChest, starChest), Stores());

        // Declined: a heart goes and the heart panel offers a retry.
        EndMatchFixture.Click(revive.propPanel.btnClose);
        Assert.True(revive.heartPanel!.go.ActiveSelf);
        Assert.False(revive.propPanel.go.ActiveSelf);
        Assert.Equal((StartLevel, StartHearts - 1, StartGold, levelChest, starChest), Stores());

        // Retry spends one more and plays the same level again with a full clock.
        EndMatchFixture.Click(revive.heartPanel.btnRetry);
        Assert.False(game.IsOpen<ReviveWindow>());
        run.Wait(2.1f);
        Assert.True(game.IsOpen<PlayGameWindow>());
        // The last argument is a number of decimals: both times are rounded to whole seconds, so a
        // small fraction already run off does not fail the check.
        Assert.Equal(PlayGameWindow.GetTotalTime(), PlayGameWindow.Instance.gameTimeProxy.currentTime, 0);
        Assert.Equal((StartLevel, StartHearts - 2, StartGold, levelChest, starChest), Stores());

        // Lost again, declined again, and this time left for the menu.
        run.Steer();
        PlayGameWindow.Instance.gameTimeProxy.currentTime = 0.5f;
        run.WaitUntil(() => game.IsOpen<ReviveWindow>(), 2f, "no revive offer on the retry");
        // Still the window object taken at the first loss, so this relies on ReviveWindow keeping
        // one instance when it is opened again.
        EndMatchFixture.Click(revive.propPanel.btnClose);
        Assert.Equal((StartLevel, StartHearts - 3, StartGold, levelChest, starChest), Stores());
        // Leaving from the heart panel costs no further heart: the count is 2 both before and
        // after this click.
        EndMatchFixture.Click(revive.heartPanel.btnClose);
        Assert.False(game.IsOpen<ReviveWindow>());
        Assert.False(game.IsOpen<PlayGameWindow>());
        run.WaitUntil(() => game.IsOpen<MainWindow>(), 3f, "no menu after quitting");
        Assert.True(game.IsOpen<TopDataWindow>());
        // A match that was given up goes to the menu without the result window among the open
        // ones.
        Assert.DoesNotContain(nameof(GameOverWindow), OpenWindows());
        Assert.Equal((StartLevel, StartHearts - 3, StartGold, levelChest, starChest), Stores());
        Assert.Equal("LV" + StartLevel, MainWindow.Instance!.txtLevel_1!.Content);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AHudPowerUpWithNoneLeftOpensItsShopInTheMatch()
    {
        StartMatchFromMenu();
        // Picks the first power-up whose button is really on screen, as which ones are shown is
        // not up to this test.
        var view = PlayGameWindow.Instance!.propGroupPanel!.propViews.First(v => v.btnClick!.GameObject.ActiveInHierarchy);
        // With none in stock the click has nothing to spend, which is the case that leads to the
        // shop.
        PropMgr.Instance.GetPropInfo(view.propType)!.Prop = 0;

        EndMatchFixture.Click(view.btnClick);

        Assert.True(game.IsOpen<MagentWindow>());
        Assert.Equal(view.propType, MagentWindow.Instance!.info!.PropType);
        // Opening the shop is not a purchase: gold, hearts and level stay as they were.
        Assert.Equal((StartLevel, StartHearts, StartGold), (LevelMgr.Instance.Level, LevelMgr.Instance.HeartNum, CurrencyMgr.Instance.Gold));
    }
}
