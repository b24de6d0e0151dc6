/*
 * Checks the offer made when the player dies or the time runs out. OpenWin's flag picks the panel:
 * revive by video after a death, or more time by video or gold after a timeout. Accepting closes
 * the window and sends RevivePlayer or AddTime, while declining costs a heart and switches to the
 * heart panel in the same window. The tests follow these paths through the recorded messages, the
 * clock, the gold and the hearts.
 */
using QuarnGames.Platform;
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens.Revive;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens.Revive;

public sealed class ReviveWindowTests : IDisposable
{
    /// <summary>
    /// 900 gold is exactly the price of extra time, so a test that leaves the gold alone can just
    /// afford it.
    /// </summary>
    private readonly EndMatchFixture fx = new(gold: 900, hearts: 3);

    public ReviveWindowTests() => fx.Record(SendType.RevivePlayer, SendType.AddTime, SendType.GameOver, SendType.GameRestart);

    public void Dispose() => fx.Dispose();

    private static ReviveWindow Window => ReviveWindow.Instance!;

    [Theory]
    [InlineData(false, "Revive")]
    [InlineData(true, "Prop")]
    public void OpensWithTheOnePanelOfItsForm(bool isTimeOver, string shown)
    {
        ReviveWindow.OpenWin(isTimeOver);

        Assert.True(fx.IsOpen<ReviveWindow>());
        // All three panels are gathered and compared as one list, so a second panel left visible
        // fails the test as surely as a missing one.
        var panels = new Dictionary<string, bool>
        {
            ["Revive"] = Window.revivePanel!.go.ActiveSelf,
            ["Prop"] = Window.propPanel!.go.ActiveSelf,
            ["Hp"] = Window.heartPanel!.go.ActiveSelf,
        };
        Assert.Equal([shown], panels.Where(p => p.Value).Select(p => p.Key));
        Assert.Contains("stick up", fx.Screens.Names);
    }

    [Fact]
    public void EveryOpeningReportsAFailedLevel()
    {
        fx.WaitForRewardedAd();
        ReviveWindow.OpenWin(false);
        WindowMgr.Instance.CloseWindow<ReviveWindow>();
        ReviveWindow.OpenWin(true);

        // The failures are counted in the file that the local analytics service writes, one line
        // per event. Two openings, one of each form, must give two lines for level 5.
        string file = Path.Combine(fx.Game.Host.Application.PersistentDataPath, LocalAnalyticsService.FileName);
        var failures = File.ReadAllLines(file).Where(l => l.Contains("\"Game_Failed:5\"", StringComparison.Ordinal));
        Assert.Equal(2, failures.Count());
    }

    [Fact]
    public void AWatchedVideoRevivesThePlayerAndReleasesTheClock()
    {
        fx.WaitForRewardedAd();
        fx.Clock.StartMove();
        // Death and pause hold the clock separately. Both are set here, so a revive that released
        // just one of them would leave IsHeld true.
        fx.Clock.SetDeathHold(true);
        fx.Clock.SetPause(true);
        ReviveWindow.OpenWin(false);

        EndMatchFixture.Click(Window.revivePanel!.btnAD);
        fx.WatchVideo();

        Assert.Equal(1, fx.Count(SendType.RevivePlayer));
        Assert.False(fx.IsOpen<ReviveWindow>());
        Assert.False(fx.Clock.IsHeld);
        Assert.True(fx.Clock.IsRunning);
        Assert.Contains("Button_Click", fx.Sounds);
        // Reviving by video costs no heart, so all three remain.
        Assert.Equal(3, fx.Levels.HeartNum);
    }

    [Fact]
    public void AVideoClosedEarlyLeavesTheOfferOpen()
    {
        fx.WaitForRewardedAd();
        ReviveWindow.OpenWin(false);

        EndMatchFixture.Click(Window.revivePanel!.btnAD);
        fx.CloseVideoEarly();

        Assert.Equal(0, fx.Count(SendType.RevivePlayer));
        Assert.True(fx.IsOpen<ReviveWindow>());
        // The window being open is not enough: the revive panel must still be showing, so that the
        // player can try again or decline.
        Assert.True(Window.revivePanel.go.ActiveSelf);
    }

    /// <summary>
    /// Both forms end alike: hearts go from 3 to 2, and the heart panel replaces the offer while
    /// the window stays open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DecliningCostsAHeartAndShowsTheHeartPanel(bool isTimeOver)
    {
        ReviveWindow.OpenWin(isTimeOver);

        if (isTimeOver) EndMatchFixture.Click(Window.propPanel!.btnClose);
        else EndMatchFixture.Click(Window.revivePanel!.btnClose);

        Assert.Equal(2, fx.Levels.HeartNum);
        Assert.False(Window.revivePanel!.go.ActiveSelf);
        Assert.False(Window.propPanel!.go.ActiveSelf);
        Assert.True(Window.heartPanel!.go.ActiveSelf);
        Assert.True(fx.IsOpen<ReviveWindow>());
        Assert.Contains("Button_Close", fx.Sounds);
    }

    /// <summary>
    /// With 899 the click is refused and the window stays. With 900 the gold drops to 0, one
    /// AddTime is sent and the window closes.
    /// </summary>
    [Theory]
    [InlineData(899, "btn_gray", 899, 0)]
    [InlineData(900, "btn_green", 0, 1)]
    public void TheTimePanelSellsSixtySecondsForNineHundredGold(int gold, string face, int goldAfter, int extensions)
    {
        fx.Currency.Gold = gold;
        ReviveWindow.OpenWin(true);
        Assert.Equal(face, Window.propPanel!.imgBuy!.Sprite?.Name);

        EndMatchFixture.Click(Window.propPanel.btnBuy);

        Assert.Equal(goldAfter, fx.Currency.Gold);
        Assert.Equal(extensions, fx.Count(SendType.AddTime));
        Assert.Equal(extensions == 0, fx.IsOpen<ReviveWindow>());
        // A refused purchase sent no AddTime, so there are no arguments to check and Single would
        // throw.
        if (extensions == 0) return;
        Assert.Equal(new object[] { 60f, false }, fx.Sent.Single(s => s.Kind == SendType.AddTime).Args);
    }

    /// <summary>
    /// The face is set from the gold at opening, 900 here, and stays green after the gold is gone.
    /// It shows what could be afforded then, not now.
    /// </summary>
    [Fact]
    public void TheTimePanelFaceIsNotRefreshedWhileItIsUp()
    {
        ReviveWindow.OpenWin(true);
        fx.Currency.Gold = 0;
        Assert.Equal("btn_green", Window.propPanel!.imgBuy!.Sprite?.Name);
    }

    [Fact]
    public void AWatchedVideoOnTheTimePanelAddsSixtySecondsAndTheClockRunsOnByItself()
    {
        fx.WaitForRewardedAd();
        fx.Clock.currentTime = 0f;
        ReviveWindow.OpenWin(true);

        EndMatchFixture.Click(Window.propPanel!.btnAD);
        fx.WatchVideo();

        Assert.False(fx.IsOpen<ReviveWindow>());
        Assert.Equal(1, fx.Count(SendType.AddTime));
        Assert.Equal(900, fx.Currency.Gold);
        // No call restarts the clock here; it has to resume by itself. Counting down through the
        // whole 1.5 seconds would leave 58.5, so the range also requires that it resumes after a
        // short delay.
        fx.Wait(1.5f);
        Assert.True(fx.Clock.IsRunning);
        Assert.InRange(fx.Clock.currentTime, 59f, 60f);
    }
}
