/*
 * Checks the rules that decide when an interstitial or rewarded ad may show, and what is counted,
 * stored and paid afterwards. Settings and store values are written before AdTestKit.StartAds,
 * because the manager reads them as it starts; time is then advanced by hand. LocalAdNetwork
 * stands in for the ad provider and exposes the overlay on screen, and many refusals are checked
 * through their exact log text, so rewording a log message breaks tests here.
 */
using QuarnGames;
using QuarnGames.Analytics;
using QuarnGames.Bundles.Internal;
using QuarnGames.Platform;
using Stormgrow.Game.Sdk;

namespace Stormgrow.Game.Tests.Sdk;

public sealed class AdManagerTests : IDisposable
{
    private readonly SdkTestHost sdk = new();

    public void Dispose() => sdk.Dispose();

    private bool SkippedForStartUp() => sdk.Logged(AdManager.TAG, "Skip Inter, CutDown Open Time");

    [Theory]
    [InlineData(true, 180f)]
    [InlineData(false, 60f)]
    public void StartUpProtectionHoldsInterstitialsBack(bool firstLaunch, float protection)
    {
        // A missing key counts as a first launch and -1 as a later one; starting the ads leaves -1
        // in both cases.
        if (!firstLaunch) sdk.Host.Store.SetInt(AdManager.AD_IS_FIRST_OPEN, -1);
        var ads = AdTestKit.StartAds(sdk);
        Assert.Equal(-1, sdk.Host.Store.GetInt(AdManager.AD_IS_FIRST_OPEN));

        // One second short of the limit the ad is refused; the second added below reaches the
        // limit exactly, which is already enough.
        sdk.Advance(protection - 1f);
        ads.ShowInterstitialAD();
        Assert.True(SkippedForStartUp());
        Assert.Null(LocalAdNetwork.Current.ShowingOverlay);
        Assert.False(ads.IsInterstitialCanShow());

        sdk.Advance(1f);
        Assert.True(ads.IsInterstitialCanShow());
        ads.ShowInterstitialAD();

        Assert.Equal(LocalAdFormat.Interstitial, AdTestKit.Showing().Format);
        Assert.Equal(1, ads.InterstitialAdCount);
        Assert.True(ads.IsPlayingAD);
    }

    [Fact]
    public void AfterAnInterstitialTheNextIsDueTenSecondsLater()
    {
        sdk.Host.Store.SetInt(AdManager.AD_IS_FIRST_OPEN, -1);
        var ads = AdTestKit.StartAds(sdk);
        sdk.Advance(60f);
        ads.ShowInterstitialAD();
        AdTestKit.Showing().CloseButton!.OnClick.Invoke();
        Assert.False(ads.IsPlayingAD);
        // Counted from the close, the requests come at 2, 7 and 10 s: the first two are refused
        // and the third shows. A refused request does not restart the wait.
        sdk.Advance(2f);

        ads.ShowInterstitialAD();
        sdk.Advance(5f);
        ads.ShowInterstitialAD();

        // Both flags are in the message: ads are not removed, so the interval alone is the reason.
        Assert.Equal(2, sdk.CountLogged(AdManager.TAG, "Skip Inter, IsRemoveAD_False:InterTime_False"));
        Assert.Null(LocalAdNetwork.Current.ShowingOverlay);
        sdk.Advance(3f);
        ads.ShowInterstitialAD();
        Assert.NotNull(LocalAdNetwork.Current.ShowingOverlay);
        Assert.Equal(2, ads.InterstitialAdCount);
    }

    [Fact]
    public void WithoutStartUpProtectionAnInterstitialIsDueAtOnce()
    {
        sdk.WriteSettings(s => s["enableOpenIntervalTime"] = false);
        var ads = AdTestKit.StartAds(sdk);
        AdTestKit.WaitForAds(sdk);

        Assert.Equal(10f, ads.interIntervalTime);
        // With the protection off the key ends as 1, whereas a protected start leaves -1.
        Assert.Equal(1, sdk.Host.Store.GetInt(AdManager.AD_IS_FIRST_OPEN));
        Assert.True(ads.IsInterstitialCanShow());
    }

    [Fact]
    public void RemovedAdsShowNoInterstitialAndNoNotReadyTip()
    {
        sdk.WriteSettings(s => s["enableOpenIntervalTime"] = false);
        sdk.Host.Store.SetInt(AdManager.REMOVE_AD_KEY, 1);
        var ads = AdTestKit.StartAds(sdk);
        var tips = new List<string>();
        MyAdManager.Instance.ShowTip = tips.Add;

        sdk.Advance(200f);
        ads.ShowInterstitialAD();
        MyAdManager.Instance.ShowRewardAD(AdType.Revive, () => { });

        // The time flag is still False after 200 s, so with ads removed no amount of waiting makes
        // an interstitial due.
        Assert.True(sdk.Logged(AdManager.TAG, "Skip Inter, IsRemoveAD_True:InterTime_False"));
        Assert.Equal(0, ads.InterstitialAdCount);
        Assert.Empty(tips);
    }

    [Fact]
    public void RemovingAdsIsStoredAndLogged()
    {
        var ads = AdTestKit.StartAds(sdk);

        ads.RemoveAds();

        Assert.Equal(1, sdk.Host.Store.GetInt(AdManager.REMOVE_AD_KEY));
        Assert.True(sdk.Logged(AdManager.TAG, "Remove Inter AD Success!"));
        // No time has passed since the start, so no rewarded ad can have loaded; after removal the
        // manager reports ready all the same.
        Assert.True(ads.IsRewardADReady());
    }

    [Fact]
    public void AWatchedRewardPaysATenthOfASecondLaterAndHoldsInterstitialsBack()
    {
        sdk.WriteSettings(s => s["enableOpenIntervalTime"] = false);
        var ads = AdTestKit.StartAds(sdk);
        AdTestKit.WaitForAds(sdk);
        int paid = 0;

        MyAdManager.Instance.ShowRewardAD(AdType.Revive, () => paid++);
        var overlay = AdTestKit.Showing();
        Assert.True(overlay.IsRewarded);
        Assert.Equal("Reward in 5 s", overlay.CountdownText);
        // 4.9375 is 5 minus 1/16, a sum that floats hold exactly, so the countdown stands just
        // short of its end and the next step earns the reward.
        sdk.Advance(4.9375f);
        Assert.False(overlay.RewardEarned);
        sdk.Host.Step(SdkTestHost.Dt);
        Assert.True(overlay.RewardEarned);
        Assert.Equal("Reward earned!", overlay.CountdownText);
        Assert.Equal(0, paid);

        // The payout follows 0.1 s after the reward is earned: 0.0625 s is too early, 0.125 s is
        // past it.
        sdk.Advance(0.0625f);
        Assert.Equal(0, paid);
        sdk.Advance(0.0625f);
        Assert.Equal(1, paid);
        Assert.Equal(1, ads.RewardAdCount);
        Assert.Equal(1, sdk.Host.Store.GetInt("PLAYER_AD_COUNT"));

        ads.ShowInterstitialAD();
        Assert.True(sdk.Logged(AdManager.TAG, "Skip Inter, IsRemoveAD_False:InterTime_False"));
        // The refused interstitial must leave the rewarded overlay in place, since it is still
        // open at this point.
        Assert.Same(overlay, LocalAdNetwork.Current.ShowingOverlay);
        overlay.CloseButton!.OnClick.Invoke();
        Assert.False(ads.IsPlayingAD);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void ClosingARewardedAdEarlyPaysNothingAndRunsNoFailure()
    {
        var ads = AdTestKit.StartAds(sdk);
        AdTestKit.WaitForAds(sdk);
        int paid = 0, failed = 0;

        ads.ShowRewardAD("SpinReward", () => paid++, () => failed++);
        // One second short of the 5 s countdown, so the reward is not yet earned.
        sdk.Advance(4f);
        AdTestKit.Showing().Close();
        sdk.Advance(2f);

        // Closing early counts as neither success nor failure, so neither action may run.
        Assert.Equal((0, 0), (paid, failed));
        Assert.Equal(0, ads.RewardAdCount);
        Assert.False(ads.IsPlayingAD);
        Assert.True(sdk.Logged(AdsHandler.TAG, "OnRewardedAdClosed"));
    }

    [Fact]
    public void ARewardedAdThatCannotShowRunsTheFailedActionAndReloads()
    {
        var ads = AdTestKit.StartAds(sdk);
        AdTestKit.WaitForAds(sdk);
        // Set only after loading, so the ad is ready and it is the show itself that fails.
        LocalAdNetwork.Current.FailShows = true;
        int loadsBefore = LocalAdNetwork.Current.CountRequests(LocalAdFormat.Rewarded);
        int failed = 0;

        ads.ShowRewardAD("BuyProp", () => { }, () => failed++);
        sdk.Advance(0.5f);

        Assert.Equal(1, failed);
        Assert.False(ads.IsPlayingAD);
        Assert.Equal(loadsBefore + 1, LocalAdNetwork.Current.CountRequests(LocalAdFormat.Rewarded));
    }

    [Fact]
    public void NoRewardedAdMeansATipAndNothingElse()
    {
        // With a fill rate of zero no load succeeds, so no rewarded ad is ever ready.
        sdk.WriteSettings(s => s["localServices"]!["adFillRate"] = 0.0);
        var ads = AdTestKit.StartAds(sdk);
        sdk.Advance(3f);
        var tips = new List<string>();
        MyAdManager.Instance.ShowTip = tips.Add;
        int paid = 0;

        MyAdManager.Instance.ShowRewardAD(AdType.FillLives, () => paid++);
        // The long wait shows that the request is dropped and not kept for a later ad.
        sdk.Advance(10f);

        Assert.Equal(["Not AD Ready!"], tips);
        Assert.Equal(0, paid);
        Assert.False(ads.IsPlayingAD);
        Assert.DoesNotContain(sdk.DesignEvents(), e => e.StartsWith("ad_aa_Total_Event", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void CountMilestonesGoToTheFirebaseAndSingularChannels(int before, bool milestone)
    {
        var ads = AdTestKit.StartAds(sdk);
        ads.RewardAdCount = before;
        // Seeding the counter uses the same setter and may log as well, so those lines are cleared
        // before the increase under test.
        sdk.Log.ClearCapture();

        ads.RewardAdCount++;
        ads.InterstitialAdCount = before + 1;

        string reward = $"ad_Reward_Count_{before + 1}";
        string inter = $"ad_Interstitial_Count_{before + 1}";
        // The bundle has neither service, so the "not sent" line is the proof that an event
        // reached its channel.
        Assert.Equal(milestone, sdk.Logged(AnalyticsManager.TAG, $"Firebase event {reward} not sent: no Firebase in this bundle"));
        Assert.Equal(milestone, sdk.Logged(AnalyticsManager.TAG, $"Singular event {reward} not sent: no Singular in this bundle"));
        Assert.Equal(milestone, sdk.Logged(AnalyticsManager.TAG, $"Firebase event {inter} not sent: no Firebase in this bundle"));
        // The counters are stored at every value, milestone or not.
        Assert.Equal(before + 1, sdk.Host.Store.GetInt("PLAYER_AD_COUNT"));
        Assert.Equal(before + 1, sdk.Host.Store.GetInt("PLAYER_INTERSTITIAL_AD_COUNT"));
    }

    [Fact]
    public void CountersAndFlagsAreReadBackOnTheNextLaunch()
    {
        var ads = AdTestKit.StartAds(sdk);
        ads.RewardAdCount = 7;
        ads.InterstitialAdCount = 3;
        sdk.Relaunch();

        var again = AdTestKit.StartAds(sdk);

        Assert.Equal((7, 3, false), (again.RewardAdCount, again.InterstitialAdCount, again.IsFirstOpen));
        Assert.Equal(60f, again.cutdownOpenTime);
    }

    [Fact]
    public void TheInterstitialCompletionRunsOnCloseOnceSubscribed()
    {
        sdk.WriteSettings(s => s["enableOpenIntervalTime"] = false);
        AdTestKit.StartAds(sdk);
        AdTestKit.WaitForAds(sdk);
        // Init subscribes the game's ad manager to the close event; the completion passed below
        // depends on it.
        MyAdManager.Instance.Init();
        int done = 0;
        Assert.True(MyAdManager.Instance.IsInterADTimeReady());

        MyAdManager.Instance.ShowInterstitialAD(() => done++);
        Assert.Equal(0, done);
        AdTestKit.Showing().Close();

        Assert.Equal(1, done);
        // The callback is cleared after running, so a later close cannot call it again.
        Assert.Null(MyAdManager.Instance.interADDoneCallback);
    }
}
