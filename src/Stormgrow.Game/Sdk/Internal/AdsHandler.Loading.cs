/*
 * Starts ad loads as coroutines that wait for their kind's slot and then ask for a new ad. Issuing
 * a load pushes the other kinds' slots back, and AdsHandler.Update runs the waits down.
 * Interstitial and rewarded answers come to OnInterLoaded and OnRewardLoaded, which store the ad
 * and hook its events, or retry; a banner's answer goes to the handlers set in CreateBannerView.
 * Init must have filled the slots first.
 */
using System.Collections;
using QuarnGames.Analytics;
using QuarnGames.Platform;

namespace QuarnGames.Bundles.Internal;

// Loads with request slots: one pending load per kind, loads of different kinds about a second
// apart, failures retried at once and backed off on the slot.
public sealed partial class AdsHandler
{
    public void LoadInterAD()
    {
        if (CoLoadInter != null) return;
        // The handle covers both the slot wait and the network's answer, because OnInterLoaded
        // clears it. The answer must come after this assignment, as it does in a later frame;
        // otherwise a finished handle would block further loads.
        CoLoadInter = QuarnCoDelegator.Coroutine(CoLoadInterAD());
    }

    public void LoadRewardAD()
    {
        if (CoLoadReward != null) return;
        CoLoadReward = QuarnCoDelegator.Coroutine(CoLoadRewardAD());
    }

    public void LoadBenner()
    {
        // The banner routine ends as soon as it has asked; its first step may finish inside the
        // start call, so "pending" means still running, not merely started.
        if (CoLoadBanner is { IsRunning: true }) return;
        CoLoadBanner = QuarnCoDelegator.Coroutine(CoLoadBannerAD());
    }

    private IEnumerator CoLoadInterAD()
    {
        while (!Slot(RequestType.Inter).IsReadyRequest()) yield return null;
        // No interstitial is ready from here until OnInterLoaded stores the new one.
        interAd?.Destroy();
        interAd = null;
        Network.LoadInterstitial(interId, OnInterLoaded);
        DelayOthers(RequestType.Inter);
        QuarnLog.Log(TAG, "OnInterLoadEvent");
    }

    private IEnumerator CoLoadRewardAD()
    {
        while (!Slot(RequestType.Reward).IsReadyRequest()) yield return null;
        rewardedAd?.Destroy();
        rewardedAd = null;
        Network.LoadRewarded(rewardId, OnRewardLoaded);
        DelayOthers(RequestType.Reward);
        QuarnLog.Log(TAG, "LoadRewardedAd");
    }

    private IEnumerator CoLoadBannerAD()
    {
        while (!Slot(RequestType.Banner).IsReadyRequest()) yield return null;
        // An existing view is reused, so its handlers are attached once.
        if (bannerAD == null) CreateBannerView();
        IsBannerLoad = false;
        bannerAD!.LoadAd();
        DelayOthers(RequestType.Banner);
        QuarnLog.Log(TAG, "OnBannerLoadEvent");
    }

    private void DelayOthers(RequestType issued)
    {
        // Waits add up: with the slots at 0, an interstitial load puts reward and banner at 1 s,
        // and the reward load a second later adds 1 s to the other two.
        foreach (var slot in waitRequestList)
            if (slot.CurType != issued) slot.AddDelayTime();
    }

    private void OnInterLoaded(LocalInterstitialAd? ad, LocalAdError? error)
    {
        if (ad == null || error != null)
        {
            // Cleared before the event and the retry, as LoadInterAD does nothing while a handle
            // is set.
            CoLoadInter = null;
            OnInterLoadFailEvent?.Invoke();
            QuarnLog.Log(TAG, "OnInterstitiaLoadlFailedEvent:" + (error?.GetMessage() ?? "no ad"));
            LoadInterAD();
            // The first failure adds 0 s, the second in a row 1 s, the third 2 s.
            Slot(RequestType.Inter).AddFailTime();
            return;
        }
        interAd = ad;
        AnalyticsManager.WatchAdImpressions(ad);
        CoLoadInter = null;
        OnInterLoadSucceedEvent?.Invoke();
        QuarnLog.Log(TAG, "OnInterLoadSucceedEvent");
        Slot(RequestType.Inter).RemoveFailTime();
        ad.Paid += value => OnInterPaidEvent?.Invoke(value, ad);
        ad.Opened += OnInterOpened;
        ad.FailedToShow += OnInterFailedToShow;
        ad.Closed += OnInterClosed;
    }

    private void OnRewardLoaded(LocalRewardedAd? ad, LocalAdError? error)
    {
        if (ad == null || error != null)
        {
            CoLoadReward = null;
            OnRVLoadFailedEvent?.Invoke();
            QuarnLog.Log(TAG, "OnRewardedAdFailedEvent:" + (error?.GetMessage() ?? "no ad"));
            LoadRewardAD();
            Slot(RequestType.Reward).AddFailTime();
            return;
        }
        rewardedAd = ad;
        AnalyticsManager.WatchAdImpressions(ad);
        CoLoadReward = null;
        OnRVLoadSucceedEvent?.Invoke();
        QuarnLog.Log(TAG, "OnRewardedAdLoadedEvent");
        // Drops the whole wait, including seconds added by loads of other kinds.
        Slot(RequestType.Reward).RemoveFailTime();
        ad.Paid += value => OnRVPaidEvent?.Invoke(value, ad);
        ad.Opened += OnRewardOpened;
        ad.FailedToShow += OnRewardFailedToShow;
        ad.Closed += OnRewardClosed;
    }
}
