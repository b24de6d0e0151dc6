/*
 * Checks the layer that loads and shows interstitial, rewarded and banner ads, one request slot
 * per kind. A slot's wait time holds back the next load, grows with each failure and is cleared by
 * a success. The tests advance time by hand, script the fills and show failures of LocalAdNetwork,
 * and read its request list, whose timestamps reveal when loads were really issued. Handler
 * events, logs and analytics lines confirm the rest.
 */
using System.Text.Json.Nodes;
using QuarnGames;
using QuarnGames.Bundles.Internal;
using QuarnGames.Platform;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Tests.Sdk;

public sealed class AdsHandlerTests : IDisposable
{
    private readonly SdkTestHost sdk = new();

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Looked up on every use, and valid to rely on only once StartAds has run in the test.
    /// </summary>
    private static LocalAdNetwork Network => LocalAdNetwork.Current;

    private static AdsHandler Handler => AdsHandler.Instance;

    [Fact]
    public void FailuresBackOffByZeroOneTwoFourEightSeconds()
    {
        // A bare slot with no time advancing, so its wait only grows: the totals run 0, 1, 3, 7,
        // 15.
        var slot = new WaitRequest(RequestType.Inter);
        var added = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            // Each failure adds to the wait already there, so the step is measured as a difference
            // and not read directly.
            float before = slot.waitTime;
            slot.AddFailTime();
            added.Add(slot.waitTime - before);
        }

        Assert.Equal([0f, 1f, 2f, 4f, 8f], added);
        Assert.Equal(5, slot.RequestCount);
        slot.RemoveFailTime();
        // One call clears the whole 15 s and the failure count, so the slot is usable at once.
        Assert.True(slot.IsReadyRequest());
        Assert.Equal(0, slot.RequestCount);
    }

    [Fact]
    public void SlotsAreMadeInOrderAndCountDown()
    {
        AdTestKit.StartAds(sdk);

        Assert.Equal([RequestType.Inter, RequestType.Reward, RequestType.Banner], Handler.waitRequestList.Select(s => s.CurType));
        Handler.Slot(RequestType.Banner).waitTime = 1f;
        sdk.Advance(0.25f);
        Assert.Equal(0.75f, Handler.Slot(RequestType.Banner).waitTime, 3);
    }

    [Fact]
    public void LoadsOfDifferentKindsAreIssuedASecondApart()
    {
        AdTestKit.StartAds(sdk);

        AdTestKit.WaitForAds(sdk);

        var inter = Assert.Single(Network.Requests, r => r.Format == LocalAdFormat.Interstitial);
        var reward = Assert.Single(Network.Requests, r => r.Format == LocalAdFormat.Rewarded);
        // The first load goes out at 0.5 s and the rewarded one about a second later; the gap is
        // compared to one decimal only, as loads can start only on a step.
        Assert.Equal(0.5f, inter.Time, 3);
        Assert.Equal(1.0f, reward.Time - inter.Time, 1);
        Assert.Equal("local-interstitial", inter.UnitId);
        Assert.Equal("local-rewarded", reward.UnitId);
        Assert.True(sdk.Logged(AdsHandler.TAG, "MobileAds Initialized"));
        Assert.True(sdk.Logged(AdsHandler.TAG, "OnInterLoadSucceedEvent"));
        Assert.True(sdk.Logged(AdsHandler.TAG, "OnRewardedAdLoadedEvent"));
    }

    [Fact]
    public void AFailedLoadRetriesAtOnceWhileItsSlotIsReadyAndThenBacksOff()
    {
        // An empty unit id makes the rewarded load fail by itself, which leaves the interstitial
        // retries as the subject here.
        sdk.WriteSettings(s => s["androidRewardAdUnitID"] = "");
        AdTestKit.StartAds(sdk);
        Network.LoadDelay = 0.25f;
        // Four scripted misses, after which the fifth load succeeds and ends the wait below.
        Network.ScriptFills(false, false, false, false);
        var failures = new List<(float time, int requests, float wait)>();
        // Records the slot's wait at the moment of failure, which decides whether the retry
        // follows in that frame.
        Handler.OnInterLoadFailEvent += () => failures.Add((sdk.Host.Time.UnscaledTime, Network.CountRequests(LocalAdFormat.Interstitial), Handler.Slot(RequestType.Inter).waitTime));

        sdk.AdvanceUntil(Handler.IsInterstitialADReady, maxSeconds: 60f);

        Assert.Equal(4, failures.Count);
        var interRequests = Network.Requests.Where(r => r.Format == LocalAdFormat.Interstitial).Select(r => r.Time).ToList();
        Assert.Equal(5, interRequests.Count);
        // Every failure finds its slot either ready (retry in the same frame) or still backing off.
        for (int i = 0; i < failures.Count; i++)
        {
            // Exact equality is valid, because both times come from the same clock within one
            // frame.
            bool retriedAtOnce = interRequests[i + 1] == failures[i].time;
            Assert.Equal(failures[i].wait <= 0f, retriedAtOnce);
        }
        // Without this the loop could pass on immediate retries alone and never test the back-off.
        Assert.Contains(failures, f => f.wait > 0f);
        Assert.True(sdk.Logged(AdsHandler.TAG, "OnRewardedAdFailedEvent:Ad unit id is empty"));
        Assert.Equal(4, sdk.Log.Lines.Count(l => l.Message == QuarnLog.Format(AdsHandler.TAG, "OnInterstitiaLoadlFailedEvent:No fill")));
        Assert.Equal(0, Handler.Slot(RequestType.Inter).RequestCount);
        Assert.True(Handler.Slot(RequestType.Inter).IsReadyRequest());
    }

    [Fact]
    public void AtMostOneLoadPerKindIsPending()
    {
        AdTestKit.StartAds(sdk);
        // The first interstitial load goes out at this moment and is still pending when the calls
        // below are made.
        sdk.Advance(0.5f);

        Handler.LoadInterAD();
        Handler.LoadInterAD();
        // A show with nothing loaded must not start a second load beside the pending one either.
        Handler.ShowInterstitialAD();
        sdk.Advance(0.5f);

        Assert.Equal(1, Network.CountRequests(LocalAdFormat.Interstitial));
    }

    [Fact]
    public void OpeningAnInterstitialSendsItsAnalyticsEvents()
    {
        AdTestKit.StartAds(sdk);
        AdTestKit.WaitForAds(sdk);
        var raised = new List<string>();
        Handler.OnInterShownEvent += () => raised.Add("shown");
        // The value is in millionths, so 12000 stands for 0.012 of the currency unit.
        Handler.OnInterPaidEvent += (value, _) => raised.Add("paid " + value.ValueMicros);
        Handler.OnInterCloseEvent += () => raised.Add("closed");

        Handler.ShowInterstitialAD();
        AdTestKit.Showing().Close();

        Assert.Equal(["shown", "paid 12000", "closed"], raised);
        var lines = sdk.AnalyticsLines().Select(l => JsonNode.Parse(l)!).ToList();
        Assert.Contains(lines, n => (string?)n["kind"] == "design" && (string?)n["name"] == "ad_aa_Total_Event:ad_Total_Interstitial_Showed");
        var ad = Assert.Single(lines, n => (string?)n["kind"] == "ad");
        Assert.Equal("show", (string?)ad["name"]);
        Assert.Equal("interstitial", (string?)ad["fields"]!["adType"]);
        Assert.Equal("Admob", (string?)ad["fields"]!["sdkName"]);
        Assert.Equal("ad_Total_Interstitial_Showed", (string?)ad["fields"]!["placement"]);
        var impression = Assert.Single(lines, n => (string?)n["kind"] == "impression");
        Assert.Equal("local-interstitial", (string?)impression["fields"]!["unitId"]);
        Assert.True(sdk.Logged(AdsHandler.TAG, "OnInterSucceedShownEvent"));
        Assert.True(sdk.Logged(AdsHandler.TAG, "OnInterClosedEvent"));
        // No time passes after the close, so the replacement load is requested straight from the
        // close.
        Assert.Equal(2, Network.CountRequests(LocalAdFormat.Interstitial));
    }

    [Fact]
    public void AnInterstitialThatCannotShowIsReplaced()
    {
        AdTestKit.StartAds(sdk);
        AdTestKit.WaitForAds(sdk);
        Network.FailShows = true;
        int failed = 0;
        Handler.OnInterFailedToShowEvent += () => failed++;

        Handler.ShowInterstitialAD();
        // Gives the failed show time to be handled before shows are allowed again and the
        // replacement is awaited.
        sdk.Advance(0.25f);
        Network.FailShows = false;
        sdk.AdvanceUntil(Handler.IsInterstitialADReady);

        Assert.Equal(1, failed);
        Assert.True(sdk.Logged(AdsHandler.TAG, "ad_Total_Interstitial_FailedShow"));
        Assert.Equal(2, Network.CountRequests(LocalAdFormat.Interstitial));
    }

    [Fact]
    public void TheBannerLoadsShowsHidesAndReloadsAfterAClick()
    {
        AdTestKit.StartAds(sdk);
        sdk.Advance(4f);
        var events = new List<string>();
        Handler.OnBannerShownEvent += () => events.Add("shown");
        Handler.OnBannerLoadEvent += () => events.Add("loaded");
        Handler.OnBannerAdHideEvent += () => events.Add("hidden");
        Handler.OnBannerCloseEvent += () => events.Add("closed");
        // Without a banner the height falls back to 50; a loaded one gives 90, and destroying it
        // brings back 50.
        Assert.Equal(50f, AdManager.Instance.GetBannerHeigh());

        AdManager.Instance.ShowBannerAD();
        sdk.AdvanceUntil(AdManager.Instance.IsBannerADReady);
        // The shown event comes before the loaded one, so a listener cannot take shown to mean
        // that the ad has arrived.
        Assert.Equal(["shown", "loaded"], events);
        Assert.Contains(new LogLine(LogLevel.Info, "OnBannerAdShow event"), sdk.Log.Lines);
        Assert.Equal(90f, AdManager.Instance.GetBannerHeigh());

        AdManager.Instance.HideBannerAD();
        Assert.False(Handler.bannerAD!.IsVisible);
        // Hiding left the banner invisible, so it is shown again on the ad object itself; the
        // event list below has nothing between hidden and closed, so this raises no handler event.
        Handler.bannerAD.Show();
        Handler.bannerAD.Click();
        // The click closes the banner and a new one loads without another call to ShowBannerAD.
        sdk.AdvanceUntil(AdManager.Instance.IsBannerADReady);

        Assert.Equal(["shown", "loaded", "hidden", "closed", "shown", "loaded"], events);
        Assert.True(sdk.Logged(AdsHandler.TAG, "OnBannerAdOpened"));
        AdManager.Instance.DestoryannerAD();
        Assert.Equal(50f, AdManager.Instance.GetBannerHeigh());
    }
}
