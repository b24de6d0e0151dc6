/*
 * Covers what the pause window holds while it is up and what each of its ways out does: close,
 * settings, restart, quit, or being closed from elsewhere. The fixture supplies a running match
 * with three hearts and records the chosen bus messages, so the tests can compare both their kinds
 * and their order. OpenPause is the common start, and it leaves one SetPause message in the record
 * before a test acts.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Pause;
using Stormgrow.Game.Screens.Settings;
using Stormgrow.Game.Tests.TestWindows;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Screens.Pause;

public sealed class PauseWindowTests : IDisposable
{
    private readonly EndMatchFixture fx = new(hearts: 3);

    /// <summary>
    /// Only these kinds are recorded, so the exact lists in the tests say nothing about other
    /// messages.
    /// </summary>
    public PauseWindowTests() => fx.Record(SendType.SetPause, SendType.Reset, SendType.GameRestart, SendType.CheckPreProp, SendType.GameOver);

    public void Dispose() => fx.Dispose();

    private static PauseWindow Window => PauseWindow.Instance!;

    private void OpenPause()
    {
        // The match clock has to be running first, or a held clock would look no different from
        // one that never started.
        fx.Clock.StartMove();
        WindowMgr.Instance.OpenWindow<PauseWindow>();
        fx.Wait(0.5f);
    }

    [Fact]
    public void OpeningHoldsWorldClockAndEveryTween()
    {
        var target = new GameObject("Spring").Transform;
        bool delayedCallRan = false;
        OpenPause();
        // Scheduled after the pause is up and due in 0.2 s, so the 3 s wait below would run it
        // many times over if tweens still moved.
        ToolMgr.Instance.Timer(0.2f, () => delayedCallRan = true);
        float shown = fx.Clock.currentTime;
        ToolMgr.Instance.Spring(target, 1f, 0.2f);

        fx.Wait(3f);

        Assert.Equal(0f, Tweens.TimeScale);
        // Single also fails if the pause is announced twice.
        Assert.Equal(new object[] { true }, fx.Sent.Single().Args);
        Assert.True(WorldMgr.Instance.IsPause);
        Assert.True(fx.Clock.IsHeld);
        Assert.Equal(shown, fx.Clock.currentTime);
        // The spring was started during the pause, so an unchanged scale shows that new tweens are
        // held as well as running ones.
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.False(delayedCallRan);
    }

    [Fact]
    public void TheCloseButtonResumesEverything()
    {
        bool delayedCallRan = false;
        OpenPause();
        // The call is made while paused and must survive it: held at first, then run within the
        // half second after closing.
        ToolMgr.Instance.Timer(0.2f, () => delayedCallRan = true);

        EndMatchFixture.Click(Window.btnClose);
        fx.Wait(0.5f);

        Assert.False(fx.IsOpen<PauseWindow>());
        Assert.Equal(1f, Tweens.TimeScale);
        Assert.False(WorldMgr.Instance.IsPause);
        Assert.True(fx.Clock.IsRunning);
        Assert.True(delayedCallRan);
        // One message to hold and one to release, in that order; a repeated one would make the
        // list longer.
        Assert.Equal([true, false], fx.Sent.Where(s => s.Kind == SendType.SetPause).Select(s => (bool)s.Args[0]));
        Assert.Contains("Button_Close", fx.Sounds);
    }

    [Fact]
    public void ClosedByAnythingElseTheTweensRunAgain()
    {
        OpenPause();
        // Closes the window without its button. The time scale is checked with no frame in
        // between, so closing itself has to restore it, or tweens would stay frozen.
        WindowMgr.Instance.CloseGroupWindow(0);
        Assert.Equal(1f, Tweens.TimeScale);
    }

    [Fact]
    public void SettingsOpenOverThePause()
    {
        OpenPause();
        EndMatchFixture.Click(Window.btnSettings);
        Assert.True(fx.IsOpen<SettingWindow>());
        Assert.True(fx.IsOpen<PauseWindow>());
        Assert.Contains("Button_Click", fx.Sounds);
    }

    [Fact]
    public void ResumeButtonRestartsTheLevelAfterTheLoadingScreen()
    {
        OpenPause();

        // The button clicked is btnRestart. Reset goes out at once, while GameRestart and
        // CheckPreProp follow only after the loading time.
        EndMatchFixture.Click(Window.btnRestart);
        Assert.Equal([SendType.SetPause, SendType.Reset], fx.SentKinds);
        Assert.False(fx.IsOpen<PauseWindow>());
        Assert.Equal(1f, Tweens.TimeScale);

        fx.Wait(2.1f);
        // SetPause appears once, from the opening: this way out sends no second one. Hearts stay
        // at 3, so a restart is free.
        Assert.Equal([SendType.SetPause, SendType.Reset, SendType.GameRestart, SendType.CheckPreProp], fx.SentKinds);
        Assert.Equal(3, fx.Levels.HeartNum);
        Assert.True(fx.IsOpen<PlayGameWindow>());
    }

    [Fact]
    public void QuitSaysOnTheButtonThatItCostsAHeart()
    {
        OpenPause();
        // Hidden labels are left out, so the list holds just what the player can read, in
        // hierarchy order.
        var texts = Window.btnQuit!.GameObject.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Content);
        Assert.Equal(["Quit", "Costs 1 heart"], texts);
    }

    [Fact]
    public void QuitCostsAHeartAndGoesBackToTheMenu()
    {
        OpenPause();

        EndMatchFixture.Click(Window.btnQuit);
        // The heart is taken on the click, 3 to 2, and not when the menu appears after the loading
        // time.
        Assert.Equal(2, fx.Levels.HeartNum);
        Assert.False(fx.IsOpen<PauseWindow>());
        Assert.False(fx.IsOpen<PlayGameWindow>());
        Assert.Equal(1, fx.Count(SendType.GameOver));
        Assert.False(fx.IsOpen<MainWindow>());

        fx.Wait(2.1f);
        Assert.True(fx.IsOpen<MainWindow>());
        Assert.True(fx.IsOpen<TopDataWindow>());
    }
}
