/*
 * Checks the top bar that shows hearts, gold, diamonds and other counters, and the coin and star
 * flight that pays rewards into them. Boot starts a game in which the bar is already open, after
 * an optional callback has filled the save store. The flight tests follow one timeline: coins fly
 * and pay gold, stars fly and pay chest progress, then a CheckChestFull message ends it. Skipping
 * the flight or closing the bar must land the same totals once.
 */
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Lives;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Settings;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens;

public sealed class TopDataWindowTests : IDisposable
{
    /// <summary>
    /// Created by Boot rather than here, because a test may need to seed the store before the game
    /// starts.
    /// </summary>
    private GameTestHost? game;

    public void Dispose()
    {
        // The flag is static, so it is reset even after a failed assert to keep it from leaking
        // into other tests.
        GameOptions.CheatsEnabled = false;
        game?.Dispose();
    }

    /// <summary>
    /// The callback has to run before boot, since the bar's first texts come from the stored
    /// values.
    /// </summary>
    private TopDataWindow Boot(Action<GameTestHost>? before = null)
    {
        game = new GameTestHost(beforeBoot: before);
        return TopDataWindow.Instance!;
    }

    [Fact]
    public void FullHeartsShowFull()
    {
        var bar = Boot();
        Assert.Equal(("FULL", "5"), (bar.txtTime!.Content, bar.txtHeart!.Content));
    }

    [Fact]
    public void AMissingHeartCountsDownEverySecond()
    {
        var bar = Boot(g =>
        {
            g.Host.Store.SetInt(SaveKeys.HeartNum, 4);
            g.Host.Store.SetFloat(SaveKeys.RecoverTime, 1800f);
        });
        Assert.Equal(("30:00", "4"), (bar.txtTime!.Content, bar.txtHeart!.Content));
        // Slightly over a second, so the one-second tick has surely passed: 1800 s shows as 30:00
        // and 1799 s as 29:59.
        game!.Wait(1.05f);
        Assert.Equal("29:59", bar.txtTime.Content);
    }

    [Fact]
    public void CountersShowTheStoredValuesAndFollowGoldChanges()
    {
        var bar = Boot(g =>
        {
            g.Host.Store.SetInt(SaveKeys.Gold, 1234);
            g.Host.Store.SetInt(SaveKeys.KillCount, 17);
            g.Host.Store.SetInt(SaveKeys.SaveHeartNum, 3);
        });
        Assert.Equal(("1234", "0", "17", "3"), (bar.txtGold!.Content, bar.txtDiamond!.Content, bar.txtKill!.Content, bar.txtSaveHeart!.Content));
        // Diamonds and saved hearts are written to their labels within the call, so no step is
        // needed before reading them.
        CurrencyMgr.Instance.Diamond = 2;
        Assert.Equal("2", bar.txtDiamond.Content);
        LevelMgr.Instance.AddSaveHeart(1);
        Assert.Equal("4", bar.txtSaveHeart.Content);
    }

    [Fact]
    public void GoldCountsTowardsABigGain()
    {
        var bar = Boot();
        CurrencyMgr.Instance.Gold = 500;
        game!.Step();
        // Unlike diamonds, gold runs up over several frames: one step in, the label is still short
        // of 500, and 0.6 s later it has arrived.
        Assert.NotEqual("500", bar.txtGold!.Content);
        game.Wait(0.6f);
        Assert.Equal("500", bar.txtGold.Content);
    }

    [Theory]
    [InlineData("Root/IncomeBg (1)", nameof(RefillLivesWindow))]
    [InlineData("Root/IncomeBg (1)/img", nameof(FreeLivesWindow))]
    [InlineData("Root/BtnPause", nameof(SettingWindow))]
    [InlineData("Root/Name", nameof(NameWindow))]
    public void ButtonsOpenTheirWindows(string path, string window)
    {
        var bar = Boot();
        Util.GetChildControl<Engine.UI.Button>(bar.GameObject, path)!.OnClick.Invoke();
        Assert.True(WindowMgr.Instance.IsOpen(window));
    }

    [Fact]
    public void CheatButtonShowsOnlyInACheatRun()
    {
        var bar = Boot();
        Assert.False(bar.btnCheat!.GameObject.ActiveSelf);
        // The flag is read when the window opens, so the bar must be closed and reopened to show
        // the button; bar stays valid because the same window object is reused.
        GameOptions.CheatsEnabled = true;
        WindowMgr.Instance.CloseWindow<TopDataWindow>();
        TopDataWindow.OpenWin(0);
        Assert.True(bar.btnCheat.GameObject.ActiveSelf);
        bar.btnCheat.OnClick.Invoke();
        Assert.True(game!.IsOpen<CheatWindow>());
    }

    [Fact]
    public void ListensOnlyWhileOpen()
    {
        Boot();
        int open = Send.ListenerCount(SendType.OnHeartChange);
        WindowMgr.Instance.CloseWindow<TopDataWindow>();
        // Other listeners to this message stay registered, so the test compares the difference:
        // closing the bar takes away two.
        Assert.Equal(open - 2, Send.ListenerCount(SendType.OnHeartChange));
    }

    [Fact]
    public void AddGoldFliesTheCoinsPaysThemThenFillsTheStarChestWithTheMenuUsable()
    {
        var bar = Boot();
        // The coin amount comes from getCoin, while the argument of AddGold is the number of
        // stars.
        Game.World.ItemMgr.Instance.getCoin = 100;
        var star = TreasureMgr.Instance.GetTreasureInfo(TreasureType.Star);
        int checks = 0;
        Send.RegisterMsg(SendType.CheckChestFull, _ => checks++);
        var menu = MainWindow.Instance!;

        bar.AddGold(3);
        Assert.Equal("+100", bar.coinUIProxy!.txtCount!.Content);
        game!.Wait(1.3f);
        Assert.Equal(CoinUIProxy.MaxCoins, bar.coinUIProxy.activeCoins.Count);
        // At 1.3 s all the coin objects are out but nothing is paid yet, so gold is credited by
        // the flight and not by the AddGold call.
        Assert.Equal(0, CurrencyMgr.Instance.Gold);

        game.Wait(1.7f);
        Assert.Equal(100, CurrencyMgr.Instance.Gold);
        Assert.Equal(3, bar.starUIProxy!.activeStars.Count);
        // At 3 s the gold is in and the stars are flying, with their progress still unpaid.
        Assert.Equal(0, star.Progress);

        game.Wait(1.1f);
        Assert.Equal(3, star.Progress);
        // At 4.1 s the progress is paid but the chest check is still to come; IsRewardFlying must
        // stay true until that message is sent.
        Assert.Equal(0, checks);
        Assert.True(bar.IsRewardFlying);
        game.Wait(0.6f);
        Assert.Equal(1, checks);
        Assert.False(bar.IsRewardFlying);
        // Nothing blocked the menu at any time.
        Assert.False(bar.noInputGo!.ActiveSelf);
        Assert.True(menu.btnPlay!.GameObject.ActiveInHierarchy);
        Assert.True(menu.btnx5Start!.GameObject.ActiveInHierarchy);
    }

    // A press at any moment of the flight lands all it still carries at once, exactly once.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    [InlineData(3.5f)]
    [InlineData(4.3f)]
    public void APressSkipsTheRestOfTheFlight(float after)
    {
        var bar = Boot();
        Game.World.ItemMgr.Instance.getCoin = 100;
        var star = TreasureMgr.Instance.GetTreasureInfo(TreasureType.Star);
        int checks = 0;
        Send.RegisterMsg(SendType.CheckChestFull, _ => checks++);
        bar.AddGold(3);
        game!.Wait(after);
        // The delays hit different stages: at 0.5 s nothing is paid, at 3.5 s the gold is in but
        // the stars are not, and at 4.3 s only the chest check is left. The press must add just
        // what is missing.
        Assert.True(bar.IsRewardFlying);
        Assert.Equal(0, checks);

        var empty = new System.Numerics.Vector2(game.Host.Screen.Width * 0.5f, game.Host.Screen.Height * 0.3f);
        game.Host.Input.SetPointer(empty, true);
        game.Step();

        Assert.False(bar.IsRewardFlying);
        Assert.Equal((100, 3, 1), (CurrencyMgr.Instance.Gold, star.Progress, checks));
        // A coin may be either destroyed or hidden; IsAlive comes first so that a destroyed one is
        // not asked for its state.
        Assert.All(bar.coinUIProxy!.activeCoins, c => Assert.False(c.IsAlive() && c.ActiveInHierarchy));
        Assert.All(bar.starUIProxy!.activeStars, s => Assert.False(s.IsAlive() && s.ActiveInHierarchy));
        Assert.False(bar.coinUIProxy.txtCount!.GameObject.ActiveSelf);
        Assert.False(bar.starUIProxy.txtCount!.GameObject.ActiveSelf);
        game.Host.Input.SetPointer(empty, false);
        // Longer than a full flight, so a timer that survived the skip would show up as a second
        // payment.
        game.Wait(5f);
        Assert.Equal((100, 3, 1), (CurrencyMgr.Instance.Gold, star.Progress, checks));
    }

    [Fact]
    public void ClosingTheBarUnderTheFlightLandsItsRewards()
    {
        var bar = Boot();
        Game.World.ItemMgr.Instance.getCoin = 100;
        bar.AddGold(3);
        game!.Wait(1f);
        WindowMgr.Instance.CloseWindow<TopDataWindow>();
        // Read without a step in between, so closing has to pay gold and stars within the call.
        Assert.Equal((100, 3), (CurrencyMgr.Instance.Gold, TreasureMgr.Instance.GetTreasureInfo(TreasureType.Star).Progress));
        Assert.False(bar.IsRewardFlying);
    }

    [Fact]
    public void ReturningFromAWonMatchFliesTheRewardWithoutPayingTheCoinsTwice()
    {
        var bar = Boot();
        Game.World.ItemMgr.Instance.getCoin = 40;
        // The match has already credited its 40 gold, so the flight on reopening only shows the
        // coins; the 3 stars passed to OpenWin are still paid.
        CurrencyMgr.Instance.Gold = 40;
        WindowMgr.Instance.CloseWindow<TopDataWindow>();
        TopDataWindow.OpenWin(3);
        game!.Wait(5f);
        Assert.Equal(40, CurrencyMgr.Instance.Gold);
        Assert.Equal(3, TreasureMgr.Instance.GetTreasureInfo(TreasureType.Star).Progress);
    }

    [Fact]
    public void SecondBurstClearsTheFirstOnesCoins()
    {
        var bar = Boot();
        var proxy = bar.coinUIProxy!;
        proxy.ShowCoins(3, Vector3Zero, default, null);
        game!.Wait(3f);
        // Copied, so the second burst cannot change the list being checked.
        var first = proxy.activeCoins.ToList();
        proxy.ShowCoins(2, Vector3Zero, default, null);
        game.Wait(0.2f);
        Assert.All(first, c => Assert.False(c.IsAlive()));
        Assert.Equal(2, proxy.activeCoins.Count);
    }

    [Fact]
    public void ABurstCutShortByANewOneStillCallsItsActionOnce()
    {
        var bar = Boot();
        var done = new List<string>();
        bar.coinUIProxy!.ShowCoins(10, Vector3Zero, default, () => done.Add("coins 1"));
        bar.starUIProxy!.ShowStars(2, Vector3Zero, () => done.Add("stars 1"));
        game!.Wait(0.5f);
        bar.coinUIProxy.ShowCoins(5, Vector3Zero, default, () => done.Add("coins 2"));
        bar.starUIProxy.ShowStars(1, Vector3Zero, () => done.Add("stars 2"));
        // Starting a new burst runs the interrupted one's action within the call, so both are
        // recorded before any further step.
        Assert.Equal(["coins 1", "stars 1"], done);
        Assert.Equal(("+5", "+1"), (bar.coinUIProxy.txtCount!.Content, bar.starUIProxy.txtCount!.Content));
        Assert.True(bar.coinUIProxy.txtCount.GameObject.ActiveSelf);
        game.Wait(4f);
        // Left alone, the single star finishes before the five coins although the coins started
        // first, and the interrupted actions do not run again.
        Assert.Equal(["coins 1", "stars 1", "stars 2", "coins 2"], done);
    }

    [Fact]
    public void NoStarsMeansNoStarFlight()
    {
        var bar = Boot();
        bar.AddStar(0);
        game!.Wait(2f);
        Assert.Empty(bar.starUIProxy!.activeStars);
        Assert.False(bar.starUIProxy.txtCount!.GameObject.ActiveSelf);
    }

    private static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;
}
