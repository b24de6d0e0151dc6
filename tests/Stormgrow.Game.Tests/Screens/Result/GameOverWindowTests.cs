/*
 * Checks the result screen that ends a match: what it pays, what it shows and how it leads back to
 * the menu. The tests set up the match state first, because OpenWin pays the coins as it opens the
 * window. They then read the window, the gold, the saved file and the messages sent. Continue
 * returns to the menu at once, but the match itself ends after the loading screen.
 */
using Stormgrow.Engine.Storage;
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Result;
using Stormgrow.Game.Tests.TestWindows;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Screens.Result;

public sealed class GameOverWindowTests : IDisposable
{
    private readonly EndMatchFixture fx = new(gold: 100);

    public GameOverWindowTests() => fx.Record(SendType.SetPause, SendType.GameOver);

    public void Dispose() => fx.Dispose();

    private static GameOverWindow Window => GameOverWindow.Instance!;

    /// <summary>
    /// A match without coins still pays 50, so 100 gold becomes 150. Any other amount is paid as
    /// collected, as in 100 + 7 = 107. The text is 42 units wide per character, counting the x:
    /// "x7" gives 84 and "x1234" gives 210.
    /// </summary>
    [Theory]
    [InlineData(0, "x50", 150)]
    [InlineData(7, "x7", 107)]
    [InlineData(1234, "x1234", 1334)]
    public void PaysTheCoinsOfTheMatchAndSizesTheirText(int collected, string shown, int goldAfter)
    {
        ItemMgr.Instance.getCoin = collected;

        GameOverWindow.OpenWin(3, "01:12");

        Assert.Equal(shown, Window.txtCoin!.Content);
        Assert.Equal(42f * shown.Length, Window.txtCoinRect!.SizeDelta.X);
        Assert.Equal(goldAfter, fx.Currency.Gold);
    }

    [Fact]
    public void TheWinIsOnDiskWhenTheResultOpens()
    {
        var store = fx.Game.Host.Store;
        string save = Path.Combine(fx.Game.Host.Application.PersistentDataPath, "save.json");
        store.AttachFile(save);
        // Writing the starting state first means that the values read back below must come from a
        // later save.
        Assert.True(store.Flush());
        ItemMgr.Instance.getCoin = 20;

        // A won match: the level advances, then the result opens.
        Send.Msg(Messages.LevelUp);
        GameOverWindow.OpenWin(3, "01:12");

        // A second store opened from the file sees what was written, not what the first store
        // holds in memory. Gold is 100 + 20 = 120, and IsDirty being false shows that nothing is
        // left to write.
        var onDisk = KeyValueStore.Open(save);
        Assert.Equal((6, 120), (onDisk.GetInt(SaveKeys.LEVEL), onDisk.GetInt(SaveKeys.Gold)));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void ShowsTheStarsAndTheCoinsButNotTheTime()
    {
        GameOverWindow.OpenWin(3, "01:12");

        Assert.Equal(3, Window.starList.Count);
        Assert.All(Window.starList, star => Assert.True(star.ActiveSelf));
        Assert.False(Window.timeGo!.ActiveSelf);
        Assert.True(Window.coinGo!.ActiveSelf);
        Assert.Equal(GameOverWindow.StarIntroState, Window.animation!.CurrentStateName);
        // Two seconds are enough for the intro to finish and pass on to the looping state.
        fx.Wait(2f);
        Assert.Equal(GameOverWindow.StarLoopState, Window.animation.CurrentStateName);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void LightsOnlyTheFirstStars(int star)
    {
        GameOverWindow.OpenWin(star, "00:10");
        Assert.Equal(star, Window.starList.Count(s => s.ActiveSelf));
        // Together with the count, this fixes which star is lit: with one star it must be the
        // first of the list.
        Assert.True(Window.starList[0].ActiveSelf);
    }

    [Fact]
    public void OnceOpenItHoldsTheMatchAndCheers()
    {
        // The clock has to be moving beforehand, so that the hold is checked on a running match.
        fx.Clock.StartMove();
        GameOverWindow.OpenWin(3, "01:12");
        fx.Wait(0.5f);

        Assert.Equal(new object[] { true }, fx.Sent.Single(s => s.Kind == SendType.SetPause).Args);
        Assert.True(fx.Clock.IsHeld);
        Assert.Contains("Positive", fx.Sounds);
    }

    [Fact]
    public void TheMenuLinkOpensTheResultWithTheClockTime()
    {
        // The link formats the time itself: 72.5 seconds is one minute and twelve seconds, with
        // the half dropped. No coins were collected, so the payment is the minimum of 50.
        fx.Clock.currentTime = 72.5f;
        MenuLinks.OpenResult();
        Assert.True(fx.IsOpen<GameOverWindow>());
        Assert.Equal("01:12", Window.txtTime!.Content);
        Assert.Equal(150, fx.Currency.Gold);
    }

    /// <summary>
    /// A win can be reported twice. The second call must leave the gold at 100 + 50 = 150, where
    /// paying again would give 200.
    /// </summary>
    [Fact]
    public void ASecondReportOfTheWinDoesNotPayAgain()
    {
        GameOverWindow.OpenWin(3, "01:12");
        GameOverWindow.OpenWin(3, "01:12");
        Assert.Equal(150, fx.Currency.Gold);
    }

    [Fact]
    public void ClosesTheLuckyWheel()
    {
        fx.Game.RegisterWindow<SpinWindow>(SpinWindow.CreateTemplate());
        WindowMgr.Instance.OpenWindow<SpinWindow>();
        GameOverWindow.OpenWin(3, "01:12");
        Assert.False(fx.IsOpen<SpinWindow>());
    }

    [Fact]
    public void ContinueGoesBackToTheMenuAndEndsTheMatchAfterTheLoadingScreen()
    {
        GameOverWindow.OpenWin(3, "01:12");
        fx.Wait(0.5f);

        EndMatchFixture.Click(Window.btnContinue);
        Assert.False(fx.IsOpen<GameOverWindow>());
        Assert.False(fx.IsOpen<PlayGameWindow>());
        Assert.True(fx.IsOpen<MainWindow>());
        Assert.False(MainWindow.Instance!.noInputGo!.ActiveSelf);
        Assert.True(MainWindow.Instance.btnPlay!.GameObject.ActiveSelf);
        // GameOver must not be sent while the loading screen is up, and the bar with the player's
        // data stays closed until then too. Both checks are repeated with the opposite result
        // after the wait.
        Assert.Equal(0, fx.Count(SendType.GameOver));
        Assert.False(fx.IsOpen<TopDataWindow>());

        fx.Wait(2.1f);
        Assert.Equal(1, fx.Count(SendType.GameOver));
        Assert.True(fx.IsOpen<TopDataWindow>());
    }
}
