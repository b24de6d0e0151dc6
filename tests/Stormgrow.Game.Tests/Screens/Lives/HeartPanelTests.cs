/*
 * Tests the panel offered after a declined revive, where the player retries for a heart or gives
 * up. The constructor starts recording messages and then walks into that state, so tests begin
 * with 1 heart left of 2 and the panel showing. A retry spends a heart, sends the point multiplier
 * and restarts the match after a delay; closing ends the match and leads back to the menu. The
 * recorded messages show which of the two happened.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Screens.Lives;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Revive;
using Stormgrow.Game.Tests.TestWindows;

namespace Stormgrow.Game.Tests.Screens.Lives;

public sealed class HeartPanelTests : IDisposable
{
    private readonly EndMatchFixture fx = new(hearts: 2, diamonds: 600);

    public HeartPanelTests()
    {
        fx.Record(SendType.SetItemPtsMul, SendType.GameRestart, SendType.CheckPreProp, SendType.GameOver, SendType.UseProp);
        // A swallowed player declined the revive: one heart gone, the heart panel up.
        ReviveWindow.OpenWin(false);
        EndMatchFixture.Click(ReviveWindow.Instance!.revivePanel!.btnClose);
    }

    public void Dispose() => fx.Dispose();

    private static HeartPanel Panel => ReviveWindow.Instance!.heartPanel!;

    [Fact]
    public void ShowsLightningAndChronoForTheRetry()
    {
        Assert.True(Panel.go.ActiveSelf);
        Assert.Equal([PropType.Lightning, PropType.Chrono], Panel.prePropViews.Select(v => v.info!.PropType));
        Assert.All(Panel.prePropViews, v => Assert.False(v.IsSelected));
    }

    [Fact]
    public void RetrySpendsAnotherHeartAndRestartsWithTheChosenProps()
    {
        Assert.Equal(1, fx.Levels.HeartNum);
        EndMatchFixture.Click(Panel.prePropViews[1].button);

        EndMatchFixture.Click(Panel.btnRetry);
        Assert.Equal(0, fx.Levels.HeartNum);
        Assert.False(fx.IsOpen<ReviveWindow>());
        Assert.Equal(new object[] { 1f }, fx.Sent.Single(s => s.Kind == SendType.SetItemPtsMul).Args);

        // The restart messages arrive after a delay of about two seconds, so the wait must run
        // past it.
        fx.Wait(2.1f);
        // UseProp is left out of the order check and checked by itself on the next line, where
        // only the chosen Chrono may appear.
        Assert.Equal([SendType.SetItemPtsMul, SendType.GameRestart, SendType.CheckPreProp], fx.SentKinds.Where(k => k != SendType.UseProp));
        Assert.Equal(new object[] { PropType.Chrono }, fx.Sent.Single(s => s.Kind == SendType.UseProp).Args);
        Assert.Equal("pause button on", fx.Screens.Names.Last());
        Assert.True(fx.IsOpen<PlayGameWindow>());
    }

    [Fact]
    public void RetryWithoutHeartsOpensTheRefillAndAfterBuyingItWorks()
    {
        fx.Levels.HeartNum = 0;

        EndMatchFixture.Click(Panel.btnRetry);
        Assert.True(fx.IsOpen<RefillLivesWindow>());
        Assert.True(fx.IsOpen<ReviveWindow>());
        // No multiplier sent means the retry did not begin; the revive window stays open below the
        // refill so the player can try again.
        Assert.Equal(0, fx.Count(SendType.SetItemPtsMul));

        EndMatchFixture.Click(RefillLivesWindow.Instance!.btnBuy);
        EndMatchFixture.Click(RefillLivesWindow.Instance.btnClose);
        EndMatchFixture.Click(Panel.btnRetry);
        fx.Wait(2.1f);

        // The purchase fills the hearts from 0 to 5 and the second retry takes one, leaving 4.
        Assert.Equal(4, fx.Levels.HeartNum);
        Assert.Equal(1, fx.Count(SendType.GameRestart));
    }

    [Fact]
    public void CloseEndsTheMatchWithoutAnotherHeartAndDropsTheChoice()
    {
        EndMatchFixture.Click(Panel.prePropViews[0].button);

        EndMatchFixture.Click(Panel.btnClose);
        Assert.False(fx.IsOpen<ReviveWindow>());
        Assert.False(fx.IsOpen<PlayGameWindow>());
        Assert.Equal(1, fx.Count(SendType.GameOver));
        // The selected prop has to leave the shared list, or it would carry over into a later
        // match.
        Assert.Empty(PropMgr.Instance.prePropList);

        fx.Wait(2.1f);
        Assert.True(fx.IsOpen<TopDataWindow>());
        Assert.True(fx.IsOpen<MainWindow>());
        // The heart was already paid when the revive was declined, so giving up keeps the count at
        // 1.
        Assert.Equal(1, fx.Levels.HeartNum);
    }
}
