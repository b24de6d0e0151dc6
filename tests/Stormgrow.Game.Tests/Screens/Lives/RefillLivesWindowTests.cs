/*
 * Covers the two ways to fill the hearts: 600 diamonds or a rewarded video. The fixture starts
 * with 1 heart and exactly 600 diamonds. Buying leaves the window open, while a video watched to
 * the end closes it. Refusals change no balance and are read from the recorded tips.
 */
using Stormgrow.Game.Screens.Lives;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens.Lives;

public sealed class RefillLivesWindowTests : IDisposable
{
    private readonly EndMatchFixture fx = new(hearts: 1, diamonds: 600);

    public void Dispose() => fx.Dispose();

    private static RefillLivesWindow Open()
    {
        WindowMgr.Instance.OpenWindow<RefillLivesWindow>();
        return RefillLivesWindow.Instance!;
    }

    /// <summary>
    /// The rows are full hearts, one diamond short, the exact price and a surplus (1000 - 600 =
    /// 400). A purchase ends at 5 hearts from either 0 or 1. The button face follows the diamonds
    /// alone, so it is green even when full hearts refuse the sale.
    /// </summary>
    [Theory]
    [InlineData(5, 600, 600, 5, "Heart is full", "btn_green")]
    [InlineData(1, 599, 599, 1, "Not enough diamonds", "btn_gray")]
    [InlineData(1, 600, 0, 5, null, "btn_green")]
    [InlineData(0, 1000, 400, 5, null, "btn_green")]
    public void BuyingForDiamonds(int hearts, int diamonds, int diamondsAfter, int heartsAfter, string? tip, string face)
    {
        fx.Levels.HeartNum = hearts;
        fx.Currency.Diamond = diamonds;
        var window = Open();
        Assert.Equal(face, window.imgPrice!.Sprite?.Name);
        Assert.Equal("600", window.txtPrice!.Content);

        EndMatchFixture.Click(window.btnBuy);

        Assert.Equal(diamondsAfter, fx.Currency.Diamond);
        Assert.Equal(heartsAfter, fx.Levels.HeartNum);
        Assert.Equal(tip == null ? [] : [tip], fx.Tips);
        Assert.True(fx.IsOpen<RefillLivesWindow>());
    }

    [Fact]
    public void TheBuyFaceFollowsTheDiamonds()
    {
        var window = Open();
        // Changed while the window is open: the face must turn gray without reopening.
        fx.Currency.Diamond = 10;
        Assert.Equal("btn_gray", window.imgPrice!.Sprite?.Name);
    }

    [Fact]
    public void AWatchedVideoFillsTheHeartsAndClosesTheWindow()
    {
        fx.WaitForRewardedAd();
        var window = Open();

        EndMatchFixture.Click(window.btnFree);
        fx.CloseVideoEarly();
        Assert.Equal(1, fx.Levels.HeartNum);
        Assert.True(fx.IsOpen<RefillLivesWindow>());

        // The abandoned video is used up, so another must load before the second try.
        fx.WaitForRewardedAd();
        EndMatchFixture.Click(window.btnFree);
        fx.WatchVideo();
        Assert.Equal(5, fx.Levels.HeartNum);
        Assert.Equal(600, fx.Currency.Diamond);
        Assert.False(fx.IsOpen<RefillLivesWindow>());
    }

    [Fact]
    public void NoVideoWhenTheHeartsAreFull()
    {
        // A video is ready first, so the missing overlay can only come from the full hearts.
        fx.WaitForRewardedAd();
        fx.Levels.HeartNum = 5;
        EndMatchFixture.Click(Open().btnFree);
        Assert.Equal(["Heart is full"], fx.Tips);
        Assert.Null(QuarnGames.Platform.LocalAdNetwork.Current.ShowingOverlay);
    }
}
