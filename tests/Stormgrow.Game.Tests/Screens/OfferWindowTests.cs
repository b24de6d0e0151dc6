/*
 * Checks the timed tip, the gold mine offer and the bonus window on a freshly booted game, mostly
 * by calling their static openers and invoking the buttons' click events directly. The tip tests
 * step the game by measured waits, so their numbers bracket the tip's showing time and its closing
 * animation. Sounds go to a list instead of being played, and several tests compare that list as a
 * whole, so an extra sound fails them too.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.Tests.TestWindows;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens;

public sealed class OfferWindowTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<string> sounds = new();

    /// <summary>
    /// Field initialisers run first, so the host has booted by the time the sound hook is pointed
    /// at the list.
    /// </summary>
    public OfferWindowTests() => MenuLinks.PlaySound = sounds.Add;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TipClosesItselfAfterItsTimeAndTheClosingAnimation()
    {
        QuarnMsgTipWindow.ShowTip("Heart is full");
        Assert.Equal(new[] { "Button_Close" }, sounds);
        // The two waits bracket the showing time: not closing at 1.45 s, closing at 1.55 s.
        game.Wait(1.45f);
        Assert.False(QuarnMsgTipWindow.Instance!.IsClosing);
        game.Wait(0.1f);
        Assert.True(QuarnMsgTipWindow.Instance.IsClosing);
        Assert.True(QuarnMsgTipWindow.Instance.m_anim!.IsInState("Close"));
        // Closing has begun but the window stays open while the animation plays: still there at
        // 1.95 s, gone by 2.1 s.
        game.Wait(0.4f);
        Assert.True(game.IsOpen<QuarnMsgTipWindow>());
        game.Wait(0.15f);
        Assert.False(game.IsOpen<QuarnMsgTipWindow>());
    }

    [Fact]
    public void CloseButtonStartsTheClosingAtOnceAndOnlyOnce()
    {
        QuarnMsgTipWindow.ShowTip("Heart is full");
        var tip = QuarnMsgTipWindow.Instance!;
        game.Wait(0.2f);
        tip.btnClose!.OnClick.Invoke();
        game.Step();
        Assert.True(tip.IsClosing);
        game.Wait(0.3f);
        // A second click in mid-closing must not start the animation over. If it did, the 0.25 s
        // below would be too short, as closing takes at least 0.4 s.
        tip.btnClose.OnClick.Invoke();
        game.Wait(0.25f);
        Assert.False(game.IsOpen<QuarnMsgTipWindow>());
        Assert.Equal(0f, tip.curTime);
    }

    [Fact]
    public void ASecondTipReplacesTheTextAndKeepsTheTimer()
    {
        QuarnMsgTipWindow.ShowTip("Heart is full");
        game.Wait(1f);
        QuarnMsgTipWindow.ShowTip("Not enough money");
        Assert.Equal("Not enough money", QuarnMsgTipWindow.Instance!.txtTitle!.Content);
        // 1 + 0.6 = 1.6 s since the first tip, enough to start closing. Had the second tip reset
        // the timer, only 0.6 s would have run.
        game.Wait(0.6f);
        Assert.True(QuarnMsgTipWindow.Instance.IsClosing);
        Assert.Equal(2, sounds.Count);
    }

    [Fact]
    public void ReopeningDuringTheClosingStartsTheTipAfresh()
    {
        QuarnMsgTipWindow.ShowTip("Heart is full");
        // At 1.6 s the closing has started, so the window is closed halfway through it and must
        // not carry that state into the next opening.
        game.Wait(1.6f);
        WindowMgr.Instance.CloseWindow<QuarnMsgTipWindow>();
        QuarnMsgTipWindow.ShowTip("Heart is full");
        Assert.False(QuarnMsgTipWindow.Instance!.IsClosing);
        game.Wait(1f);
        Assert.True(game.IsOpen<QuarnMsgTipWindow>());
    }

    [Fact]
    public void GoldMinePlayStartsACoinMatchWithoutRivalsAfterTheLoadingScreen()
    {
        // AddEnemy and SetItemPtsMul are listened for only to show that they are not sent; the
        // exact list below would contain them.
        var sent = new List<SendType>();
        foreach (var kind in new[] { SendType.GameStart, SendType.SetTask, SendType.AddEnemy, SendType.SetItemPtsMul })
            Send.RegisterMsg(kind, _ => sent.Add(kind));
        WindowMgr.Instance.OpenWindow<GoldMineWindow>();
        GoldMineWindow.Instance!.btnPlay!.OnClick.Invoke();
        Assert.False(game.IsOpen<MainWindow>());
        Assert.False(game.IsOpen<TopDataWindow>());
        Assert.True(game.IsOpen<LoadingWindow>());
        game.Wait(2.1f);
        Assert.Equal(new[] { SendType.GameStart, SendType.SetTask }, sent);
        Assert.True(game.IsOpen<PlayGameWindow>());
    }

    [Fact]
    public void BonusShowsThePropAndItsButtonsCloseWithTheirSounds()
    {
        var prop = Game.Match.PropMgr.Instance.GetPropInfo(Game.Match.PropType.Magnet)!;
        BonusWindow.OpenWin(prop);
        var bonus = BonusWindow.Instance!;
        Assert.Equal((prop.refProp.Name, prop.refProp.Desc), (bonus.txtTitle!.Content, bonus.txtDesc!.Content));
        // The window is opened again before the second button, and the same instance serves both
        // times. Each button adds one sound and opening adds none.
        bonus.btnContinue!.OnClick.Invoke();
        BonusWindow.OpenWin(prop);
        bonus.btnClose!.OnClick.Invoke();
        Assert.Equal(new[] { "Button_Click", "Button_Close" }, sounds);
    }

    [Fact]
    public void EveryOfferWindowIsMadeFromItsTemplate()
    {
        // No window is opened first: the instances and their controls must be there without it,
        // and nothing may have been logged as an error.
        Assert.NotNull(SuperTornadoWindow.Instance);
        Assert.NotNull(GoldMineWindow.Instance!.btnClose);
        Assert.NotNull(BonusWindow.Instance!.imgIcon);
        Assert.Empty(game.Errors);
    }
}
