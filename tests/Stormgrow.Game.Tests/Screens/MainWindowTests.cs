/*
 * Tests the main menu: starting a match, the prop announcement on opening, chest fills and the
 * handling of full chests. A test calls Boot with a level and, where needed, a change to the
 * store, then presses buttons, sends messages or reopens the menu. Results are read from the open
 * windows and from bus messages. Match starts and chest openings are not finished at once, so
 * those tests wait or step before they look.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.Screens.Props;
using Stormgrow.Game.Tests.TestWindows;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens;

public sealed class MainWindowTests : IDisposable
{
    /// <summary>
    /// Null until a test calls Boot, because the level and the store have to be chosen before the
    /// game starts.
    /// </summary>
    private GameTestHost? game;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// The callback runs before the boot, so values it writes to the store are those the game
    /// loads.
    /// </summary>
    private GameTestHost Boot(int level = GameTestHost.MenuLevel, Action<GameTestHost>? before = null) =>
        game = new GameTestHost(level: level, beforeBoot: before);

    [Fact]
    public void WithoutHeartsPlayShowsTheTipAndOpensNothing()
    {
        Boot(before: g => g.Host.Store.SetInt(SaveKeys.HeartNum, 0));
        MainWindow.Instance!.btnPlay!.OnClick.Invoke();
        Assert.True(game!.IsOpen<QuarnMsgTipWindow>());
        Assert.Equal("Not enough hearts", QuarnMsgTipWindow.Instance!.txtTitle!.Content);
        Assert.False(game.IsOpen<PrePropWindow>());
    }

    [Theory]
    [InlineData(20, "GoldMineWindow")]
    [InlineData(8, "PrePropWindow")]
    public void PlayOpensTheWindowOfTheLevelsMode(int level, string expected)
    {
        Boot(level);
        MainWindow.Instance!.btnPlay!.OnClick.Invoke();
        // openList ends with the window opened last: level 20 leads to the gold mine, level 8 to
        // the choice of props.
        Assert.Equal(expected, WindowMgr.Instance.openList[^1]);
    }

    [Fact]
    public void PlayLabelsShowTheLevel()
    {
        Boot(12);
        Assert.Equal("LV12", MainWindow.Instance!.txtLevel_1!.Content);
        Assert.Equal("LV12", MainWindow.Instance.txtLevel_2!.Content);
    }

    [Fact]
    public void PressingPlaySwapsToThePressedArtAndBack()
    {
        Boot();
        var menu = MainWindow.Instance!;
        menu.btnPlayEventTrigger!.Get(Engine.UI.EventTriggerType.PointerDown).Invoke(new Engine.UI.PointerEventData());
        Assert.Equal((false, true), (menu.btn_1!.ActiveSelf, menu.btn_2!.ActiveSelf));
        menu.btnPlayEventTrigger.Get(Engine.UI.EventTriggerType.PointerUp).Invoke(new Engine.UI.PointerEventData());
        Assert.Equal((true, false), (menu.btn_1.ActiveSelf, menu.btn_2.ActiveSelf));
    }

    [Fact]
    public void EveryOpeningOnLevelOneStartsAMatch()
    {
        Boot(1);
        var starts = 0;
        // Registered after the boot, so the counter covers only the reopening below and not a
        // start made while booting.
        Send.RegisterMsg(SendType.GameStart, _ => starts++);
        WindowMgr.Instance.CloseWindow("PlayGameWindow");
        MainWindow.OpenWin(false);
        Assert.Equal(1, starts);
        Assert.False(game!.IsOpen<MainWindow>());
        Assert.False(game.IsOpen<TopDataWindow>());
        Assert.True(game.IsOpen<PlayGameWindow>());
    }

    [Fact]
    public void NoInputHidesPlayAndShowsTheBlockerUntilClosed()
    {
        Boot();
        var menu = MainWindow.Instance!;
        menu.SetNoInput(true);
        Assert.Equal((true, false), (menu.noInputGo!.ActiveSelf, menu.btnPlay!.GameObject.ActiveSelf));
        // Closing has to undo the blocked state, or the menu would come back with its play button
        // hidden.
        WindowMgr.Instance.CloseWindow<MainWindow>();
        Assert.Equal((false, true), (menu.noInputGo.ActiveSelf, menu.btnPlay.GameObject.ActiveSelf));
    }

    [Fact]
    public void StartBigAfterTheVideoStartsAtGrowthLevelFiveWithDoublePoints()
    {
        // Zero hearts shows that the start earned by a video does not depend on them, unlike the
        // play button.
        Boot(before: g => g.Host.Store.SetInt(SaveKeys.HeartNum, 0));
        var sent = new List<(SendType, object?)>();
        foreach (var kind in new[] { SendType.SetItemPtsMul, SendType.GameStart, SendType.SetTask, SendType.AddEnemy, SendType.SetPlayer })
            Send.RegisterMsg(kind, a => sent.Add((kind, SentArgs.First(a))));
        MainWindow.SuccessAD();
        // The multiplier goes out at once, while the menu closes. The other messages are checked
        // after the wait of 2.1 s, and the order matters: the player is set last, with growth
        // level 5 as its first argument.
        Assert.Equal((SendType.SetItemPtsMul, (object?)2.0f), sent[0]);
        Assert.False(game!.IsOpen<MainWindow>());
        game.Wait(2.1f);
        Assert.Equal(new[] { SendType.SetItemPtsMul, SendType.GameStart, SendType.SetTask, SendType.AddEnemy, SendType.SetPlayer },
            sent.Select(s => s.Item1));
        Assert.Equal(5, sent[^1].Item2);
        Assert.True(game.IsOpen<PlayGameWindow>());
    }

    [Fact]
    public void OneChestFullMessageOpensOnlyTheFirstCompleteChest()
    {
        Boot();
        var chests = TreasureMgr.Instance;
        var level = chests.GetTreasureInfo(TreasureType.Level);
        var star = chests.GetTreasureInfo(TreasureType.Star);
        level.Progress = level.ProgressBar;
        star.Progress = star.ProgressBar;
        var opened = new List<TreasureType>();
        // Replaces the opening of the gift window with a recorder, so no collecting happens and
        // the next chest opens only when the test sends another message.
        Game.Screens.MenuLinks.OpenGift = opened.Add;

        Send.Msg(Messages.CheckChestFull);
        // Two messages before one step must still open a single chest. The level chest comes first
        // and loses its full bar, while the star chest stays complete for the next message.
        Send.Msg(Messages.CheckChestFull);
        game!.Step();
        Assert.Equal(new[] { TreasureType.Level }, opened);
        Assert.Equal(0, level.Progress);
        Assert.Equal(star.ProgressBar, star.Progress);

        Send.Msg(Messages.CheckChestFull);
        game.Step();
        Assert.Equal(new[] { TreasureType.Level, TreasureType.Star }, opened);
    }

    [Fact]
    public void ChestFillsFollowTheirProgress()
    {
        Boot();
        var star = TreasureMgr.Instance.GetTreasureInfo(TreasureType.Star);
        // Integer division, so the fill is compared with GetTreasureProgress instead of a fixed
        // one half.
        star.Progress = star.ProgressBar / 2;
        var view = MainWindow.Instance!.treasureViews[TreasureType.Star];
        Assert.Equal(star.GetTreasureProgress(), view.imgFill!.FillAmount, 4);
        Assert.Same(view.Tran, MainWindow.Instance.GetStarChestTran());
    }

    [Fact]
    public void OpeningOnAnUnlockLevelAnnouncesThatPropOnce()
    {
        Boot(3);
        Assert.True(game!.IsOpen<BonusWindow>());
        Assert.Equal(Game.Match.PropType.Bigger, BonusWindow.Instance!.info!.PropType);
        WindowMgr.Instance.CloseWindow<BonusWindow>();
        WindowMgr.Instance.CloseWindow<MainWindow>();
        // The level is still 3, so only a memory of the earlier announcement can keep the bonus
        // window closed. Two frames give it time to appear.
        MainWindow.OpenWin(false);
        game.Step(2);
        Assert.False(game.IsOpen<BonusWindow>());
    }

    [Fact]
    public void StartBigWithoutAReadyVideoShowsTheAdTip()
    {
        Boot();
        // This test prepares no video, so the press must end in a tip and leave the menu open.
        MainWindow.Instance!.btnx5Start!.OnClick.Invoke();
        Assert.True(game!.IsOpen<QuarnMsgTipWindow>());
        Assert.Equal("Not AD Ready!", QuarnMsgTipWindow.Instance!.txtTitle!.Content);
        Assert.True(game.IsOpen<MainWindow>());
    }
}
