/*
 * Plays the booted game through simulated keys and typed characters, with no pointer input.
 * MenuRun owns the game and advances its time; Press and Hold set a key's state and step frames
 * around it, and the tests then look at the open windows and the focused control. Window changes
 * take time, so most presses that open or close something are followed by a wait before the result
 * is checked.
 */
using QuarnGames.Bundles.Internal;
using QuarnGames.Platform;
using Stormgrow.Engine.Input;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Pause;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Screens.Props;
using Stormgrow.Game.Screens.Result;
using Stormgrow.Game.Screens.Settings;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.Tests.Screens;

namespace Stormgrow.Game.Tests.UI;

/// <summary>The booted game driven by keys alone: focus, Enter, Escape, into a match and out of the menu.</summary>
public sealed class KeyboardPlayTests : IDisposable
{
    private const float Dt = MenuRun.Dt;

    private readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    private GameTestHost game => run.Game;

    private UiSystem Ui => game.Host.Ui;

    private void Wait(float seconds) => run.Wait(seconds);

    /// <summary>
    /// The key is down for one step and up for one step, so that two presses in a row, such as
    /// Enter twice, are seen as two separate presses and not as one long hold.
    /// </summary>
    private void Press(Key key)
    {
        game.Host.Input.SetKey(key, true);
        Wait(Dt);
        game.Host.Input.SetKey(key, false);
        Wait(Dt);
    }

    /// <summary>
    /// Like Press, but the key stays down for the given time, as for steering; the last step lets
    /// the release be seen.
    /// </summary>
    private void Hold(Key key, float seconds)
    {
        game.Host.Input.SetKey(key, true);
        Wait(seconds);
        game.Host.Input.SetKey(key, false);
        Wait(Dt);
    }

    [Fact]
    public void FromTheMenuIntoAMatchPausedAndResumedWithKeysOnly()
    {
        Assert.Null(Ui.FocusedControl);
        Press(Key.Enter);
        // The first key only shows the focus, on the biggest control: Play.
        Assert.Same(MainWindow.Instance!.btnPlay, Ui.FocusedControl);
        Assert.False(game.IsOpen<PrePropWindow>());
        Press(Key.Enter);
        Assert.True(game.IsOpen<PrePropWindow>());
        Wait(0.5f);
        // The focus followed into the window that covered it.
        Assert.Same(PrePropWindow.Instance!.btnPlay, Ui.FocusedControl);
        Press(Key.Enter);
        Wait(2.2f);
        Assert.True(game.IsOpen<PlayGameWindow>());
        // Navigation is off during play, so the arrow keys do not move a focus among the controls.
        // It comes back with the pause window and with the result.
        Assert.False(Ui.NavigationEnabled);

        Hold(Key.Up, 0.5f);
        Assert.True(BattleMgr.Instance.Clock!.IsRunning);
        Press(Key.Escape);
        Wait(0.5f);
        Assert.True(game.IsOpen<PauseWindow>());
        Assert.True(Ui.NavigationEnabled);
        // The key that opened the pause window also closes it, and the match window is still open
        // beneath.
        Press(Key.Escape);
        Wait(0.5f);
        Assert.False(game.IsOpen<PauseWindow>());
        Assert.True(game.IsOpen<PlayGameWindow>());

        // Won: the result takes the keys, and Enter goes back to the menu.
        Send.Msg(Messages.AddPTS, PlayGameWindow.Instance!.taskGroupPanel!.ptsView!.targetValue);
        // Waits for the result window one step at a time and goes on as soon as it opens, for at
        // most 3 seconds. The further second gives it time to settle before keys are sent.
        for (float t = 0f; t < 3f && !game.IsOpen<GameOverWindow>(); t += Dt) Wait(Dt);
        Wait(1f);
        Assert.True(Ui.NavigationEnabled);
        Press(Key.Enter);
        Press(Key.Enter);
        Assert.False(game.IsOpen<GameOverWindow>());
        Assert.True(game.IsOpen<MainWindow>());
    }

    [Fact]
    public void EscapeOnTheMenuAsksToQuitAndEnterOnStayKeepsTheGame()
    {
        Press(Key.Escape);
        Wait(0.5f);
        Assert.True(game.IsOpen<QuitWindow>());
        // A second Escape dismisses the question and must not count as a yes, so no quit is
        // requested.
        Press(Key.Escape);
        Wait(0.5f);
        Assert.False(game.IsOpen<QuitWindow>());
        Assert.False(game.Host.Application.QuitRequested);

        // Opened from the keyboard, the window shows its focus at once: Enter presses Stay.
        Press(Key.Escape);
        Wait(0.5f);
        Assert.Same(QuitWindow.Instance!.btnCancel, Ui.FocusedControl);
        Press(Key.Enter);
        Wait(0.5f);
        Assert.False(game.IsOpen<QuitWindow>());
        Assert.False(game.Host.Application.QuitRequested);

        Press(Key.Escape);
        Wait(0.5f);
        // The focus starts on Stay, and after two Left presses it must be on Quit, where Enter
        // requests the quit.
        Press(Key.Left);
        Press(Key.Left);
        Assert.Same(QuitWindow.Instance!.btnQuit, Ui.FocusedControl);
        Press(Key.Enter);
        Assert.True(game.Host.Application.QuitRequested);
    }

    [Fact]
    public void EscapeEndsARewardedVideoAsItsCloseButtonDoes()
    {
        // An ad is not ready right after boot, so this steps the game until one is, for at most 30
        // seconds.
        for (float t = 0f; t < 30f && !AdsHandler.Instance.IsRewardADReady(); t += Dt) Wait(Dt);
        // Counts the reward callbacks. Closing the video early must leave it at 0.
        int paid = 0;
        MyAdManager.Instance.ShowRewardAD(AdType.UnlockSkin, () => paid++);
        var overlay = Assert.IsType<LocalAdOverlay>(LocalAdNetwork.Current.ShowingOverlay);
        Wait(0.2f);
        Press(Key.Escape);
        Assert.True(overlay.IsClosed);
        Assert.Equal(0, paid);
        Wait(0.5f);
        // The Escape that closed the video must not also reach the menu, where it would open the
        // quit window.
        Assert.False(game.IsOpen<QuitWindow>());
    }

    [Fact]
    public void EscapeClosesThePopupOnTopOnlyAndTheNameFieldTakesTheKeysAtOnce()
    {
        NameWindow.OpenWin();
        Wait(0.5f);
        var field = NameWindow.Instance!.inputField!;
        // The whole name is selected on opening, so the first typed character replaces it. That is
        // why the field reads just "Zed" below, with nothing of the old name left.
        Assert.True(field.IsFocused && field.IsAllSelected);
        foreach (char c in "Zed") game.Host.Input.AddTypedChar(c);
        Wait(Dt);
        Assert.Equal("Zed", field.Text);
        // Down leaves the field for the OK button below it.
        Press(Key.Down);
        Assert.False(field.IsFocused);
        Assert.Same(NameWindow.Instance!.btnOk, Ui.FocusedControl);
        Press(Key.Escape);
        Wait(0.5f);
        Assert.False(game.IsOpen<NameWindow>());
        Assert.True(game.IsOpen<MainWindow>());
        // One Escape closes one window: had it gone on to the menu, the quit window would be open
        // now.
        Assert.False(game.IsOpen<QuitWindow>());
    }
}
