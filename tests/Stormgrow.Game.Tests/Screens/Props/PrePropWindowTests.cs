/*
 * Checks the screen shown before a match, where props are chosen to be used once play begins.
 * Clicking a view puts its prop in PropMgr's prePropList or takes it out again. Play closes the
 * menu and starts the match after a loading screen, and the CheckPreProp message then spends what
 * the list holds. Closing without playing empties the list, so the same message finds nothing to
 * use.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Props;
using Stormgrow.Game.Tests.TestWindows;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens.Props;

public sealed class PrePropWindowTests : IDisposable
{
    private readonly EndMatchFixture fx = new(level: 3);

    /// <summary>
    /// The fixture begins inside a match, so the play window is closed and the menu windows are
    /// opened first. Recording starts last, which keeps these steps out of the messages the tests
    /// compare.
    /// </summary>
    public PrePropWindowTests()
    {
        // Back on the menu, about to start level 3.
        WindowMgr.Instance.CloseWindow<PlayGameWindow>();
        WindowMgr.Instance.OpenWindow<TopDataWindow>();
        WindowMgr.Instance.OpenWindow<MainWindow>();
        fx.Record(SendType.AddPreProp, SendType.RemovePreProp, SendType.SetItemPtsMul, SendType.GameStart, SendType.SetTask,
            SendType.AddEnemy, SendType.UseProp);
    }

    public void Dispose() => fx.Dispose();

    private static PrePropWindow Window => PrePropWindow.Instance!;

    /// <summary>
    /// Single throws if no view, or more than one, holds the type, so a missing or doubled entry
    /// fails here and not in a later assertion.
    /// </summary>
    private static PrePropView View(PropType type) => Window.prePropViews.Single(v => v.info!.PropType == type);

    private static PrePropWindow Open()
    {
        WindowMgr.Instance.OpenWindow<PrePropWindow>();
        return Window;
    }

    /// <summary>
    /// The match level is 3. Lightning is already available and shows its stock, while Chrono shows
    /// the level that opens it, 5, in place of the unlocked part.
    /// </summary>
    [Fact]
    public void OffersLightningThenChronoWithTheLockedOneShowingItsLevel()
    {
        Open();

        Assert.Equal([PropType.Lightning, PropType.Chrono], Window.prePropViews.Select(v => v.info!.PropType));
        Assert.Equal("Level 3", Window.txtLevel!.Content);
        var lightning = View(PropType.Lightning);
        Assert.False(lightning.lockGo!.ActiveSelf);
        Assert.True(lightning.unlockGo!.ActiveSelf);
        Assert.Equal("3", lightning.txtCount!.Content);
        var chrono = View(PropType.Chrono);
        Assert.True(chrono.lockGo!.ActiveSelf);
        Assert.False(chrono.unlockGo!.ActiveSelf);
        Assert.Equal("LV5", chrono.txtLevel!.Content);
    }

    /// <summary>
    /// The exact list of message kinds shows that the second click sends a removal and not a second
    /// add.
    /// </summary>
    [Fact]
    public void SelectingAndDeselectingLeavesNothingChosen()
    {
        var lightning = Open().prePropViews[0];

        EndMatchFixture.Click(lightning.button);
        Assert.True(lightning.IsSelected);
        Assert.Equal([PropType.Lightning], PropMgr.Instance.prePropList);
        EndMatchFixture.Click(lightning.button);

        Assert.False(lightning.IsSelected);
        Assert.Empty(PropMgr.Instance.prePropList);
        Assert.Equal([SendType.AddPreProp, SendType.RemovePreProp], fx.SentKinds);
        Assert.Equal(["Button_Click", "Button_Click"], fx.Sounds);
    }

    [Fact]
    public void PlayStartsTheMatchAfterTheLoadingScreenAndBothChoicesAreUsed()
    {
        Open();
        EndMatchFixture.Click(View(PropType.Lightning).button);
        EndMatchFixture.Click(View(PropType.Chrono).button);

        EndMatchFixture.Click(Window.btnPlay);
        Assert.False(fx.IsOpen<PrePropWindow>());
        Assert.False(fx.IsOpen<MainWindow>());
        Assert.False(fx.IsOpen<TopDataWindow>());
        Assert.Equal(new object[] { 1f }, fx.Sent.Single(s => s.Kind == SendType.SetItemPtsMul).Args);
        // Closing through Play must keep the list, unlike closing with the close button, because
        // the choices are not spent until the match is running.
        Assert.Equal(2, PropMgr.Instance.prePropList.Count);

        // The wait outlasts the loading screen. The order matters too: the game starts, then the
        // task is set, then enemies are added.
        fx.Wait(2.1f);
        Assert.Equal([SendType.GameStart, SendType.SetTask, SendType.AddEnemy],
            fx.SentKinds.Where(k => k is SendType.GameStart or SendType.SetTask or SendType.AddEnemy));
        Assert.True(fx.IsOpen<PlayGameWindow>());

        // What the play window sends when it opens.
        Send.Msg(Messages.CheckPreProp);
        // Stock starts at 3, and one of each chosen prop is used, which leaves 2.
        Assert.Equal(2, PropMgr.Instance.GetPropInfo(PropType.Lightning)!.Prop);
        Assert.Equal(2, PropMgr.Instance.GetPropInfo(PropType.Chrono)!.Prop);
    }

    [Fact]
    public void ClosingWithoutPlayingDiscardsTheChoice()
    {
        Open();
        EndMatchFixture.Click(View(PropType.Lightning).button);

        EndMatchFixture.Click(Window.btnClose);
        Assert.Empty(PropMgr.Instance.prePropList);
        Assert.Contains("Button_Close", fx.Sounds);

        // Opening again shows that the view has forgotten its selection as well as the list. The
        // message sent next then uses nothing, and the stock stays at 3.
        Open();
        Assert.False(View(PropType.Lightning).IsSelected);
        Send.Msg(Messages.CheckPreProp);
        Assert.Equal(0, fx.Count(SendType.UseProp));
        Assert.Equal(3, PropMgr.Instance.GetPropInfo(PropType.Lightning)!.Prop);
    }

    [Fact]
    public void WithNoneInStockTheToggleOpensTheShopAndAfterBuyingItCanBeChosen()
    {
        fx.Currency.Gold = 200;
        var info = PropMgr.Instance.GetPropInfo(PropType.Lightning)!;
        info.Prop = 0;
        // This view is kept through the purchase, so the later count check proves that the open
        // screen refreshes itself. The 200 gold set above covers the price.
        var lightning = Open().prePropViews[0];

        EndMatchFixture.Click(lightning.button);
        Assert.True(fx.IsOpen<MagentWindow>());
        Assert.False(lightning.IsSelected);
        Assert.Empty(PropMgr.Instance.prePropList);

        // Buying adds three to an empty stock but does not select the prop. That takes another
        // click on the view.
        EndMatchFixture.Click(MagentWindow.Instance!.btnBuy);
        Assert.Equal("3", lightning.txtCount!.Content);
        EndMatchFixture.Click(lightning.button);
        Assert.True(lightning.IsSelected);
        Assert.Equal([PropType.Lightning], PropMgr.Instance.prePropList);
    }
}
