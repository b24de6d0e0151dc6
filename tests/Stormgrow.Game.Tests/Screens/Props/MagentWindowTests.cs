/*
 * Checks the window that sells one prop during a match, for gold or for a watched video. A fixture
 * sets the gold and clicks the buttons, and the tests read the window's texts, the prop count, the
 * tips and whether the window is still open. Buying closes the window, while a refusal or an
 * unfinished video leaves it up.
 */
using Stormgrow.Game.Match;
using Stormgrow.Game.Screens.Props;

namespace Stormgrow.Game.Tests.Screens.Props;

public sealed class MagentWindowTests : IDisposable
{
    private readonly EndMatchFixture fx = new(gold: 400);

    public void Dispose() => fx.Dispose();

    private static MagentWindow Window => MagentWindow.Instance!;

    private static PropInfo Freeze => PropMgr.Instance.GetPropInfo(PropType.Freeze)!;

    [Fact]
    public void ShowsThePropOnSale()
    {
        MagentWindow.OpenWin(Freeze);

        Assert.True(fx.IsOpen<MagentWindow>());
        Assert.Equal("Freeze", Window.txtTitle!.Content);
        Assert.Equal("Stop the clock for a while.", Window.txtDesc!.Content);
        Assert.Equal("400", Window.txtPrice!.Content);
    }

    /// <summary>
    /// The price is 400 and the player starts with three Freeze. Exactly 400 gold is enough: it
    /// drops to 0 and the count goes from 3 to 6. One coin less changes nothing and raises the tip.
    /// </summary>
    [Theory]
    [InlineData(400, 0, 6, false, "btn_green")]
    [InlineData(399, 399, 3, true, "btn_gray")]
    public void BuyingForGold(int gold, int goldAfter, int countAfter, bool refused, string face)
    {
        fx.Currency.Gold = gold;
        MagentWindow.OpenWin(Freeze);
        Assert.Equal(face, Window.imgBuy!.Sprite?.Name);

        EndMatchFixture.Click(Window.btnBuy);

        Assert.Equal(goldAfter, fx.Currency.Gold);
        Assert.Equal(countAfter, Freeze.Prop);
        Assert.Equal(refused, fx.IsOpen<MagentWindow>());
        Assert.Equal(refused ? ["Not enough money"] : [], fx.Tips);
        if (!refused) Assert.Contains("Button_Click", fx.Sounds);
    }

    [Fact]
    public void TheBuyFaceFollowsTheGold()
    {
        // The window stays open through both gold changes, so the button face has to react to the
        // gold itself and not just to opening.
        MagentWindow.OpenWin(Freeze);
        fx.Currency.Gold = 10;
        Assert.Equal("btn_gray", Window.imgBuy!.Sprite?.Name);
        fx.Currency.Gold = 1000;
        Assert.Equal("btn_green", Window.imgBuy.Sprite?.Name);
    }

    [Fact]
    public void AWatchedVideoGivesThreeAndAnUnfinishedOneNothing()
    {
        fx.WaitForRewardedAd();
        MagentWindow.OpenWin(Freeze);

        EndMatchFixture.Click(Window.btnAD);
        fx.CloseVideoEarly();
        Assert.Equal(3, Freeze.Prop);
        Assert.True(fx.IsOpen<MagentWindow>());

        fx.WaitForRewardedAd();
        EndMatchFixture.Click(Window.btnAD);
        fx.WatchVideo();
        Assert.Equal(6, Freeze.Prop);
        Assert.Equal(400, fx.Currency.Gold);
        Assert.False(fx.IsOpen<MagentWindow>());
    }
}
