/*
 * Turns the callbacks of a shown interstitial or rewarded ad into analytics records and the
 * handler's own events. OnInterLoaded and OnRewardLoaded subscribe these methods on each ad they
 * store, except OnRewardEarned, which ShowRewardAD passes to the ad's Show call. A failed show or
 * a close raises its event and then starts the next load.
 */
using QuarnGames.Analytics;
using QuarnGames.Platform;

namespace QuarnGames.Bundles.Internal;

// What the handler does when a shown ad opens, pays, fails or closes.
public sealed partial class AdsHandler
{
    private void OnInterOpened()
    {
        SDKBundle.TrackCustomEvent(AD_TOTAL_EVENT, new List<object?> { "ad_Total_Interstitial_Showed" });
        AnalyticsManager.TrackAdEvent(AnalyticsAdAction.Show, AnalyticsAdType.Interstitial, SDK_NAME, "ad_Total_Interstitial_Showed");
        SDKBundle.TrackFirebaseCustomEvent("ad_Total_Interstitial_Showed", null, null);
        SDKBundle.TrackSingularCustomEvent("ad_Total_Interstitial_Showed", null);
        OnInterShownEvent?.Invoke();
        OnInterSucceedShownEvent?.Invoke();
        QuarnLog.Log(TAG, "OnInterSucceedShownEvent");
    }

    // An ad that could not show is spent: tell the listeners and load a fresh one, or
    // interstitials would stay dead for the rest of the run.
    private void OnInterFailedToShow(LocalAdError error)
    {
        QuarnLog.Log(TAG, "ad_Total_Interstitial_FailedShow");
        OnInterFailedToShowEvent?.Invoke();
        LoadInterAD();
    }

    private void OnInterClosed()
    {
        OnInterCloseEvent?.Invoke();
        QuarnLog.Log(TAG, "OnInterClosedEvent");
        // Listeners have run by now: the load may start inside this call and destroy the ad that
        // just closed.
        LoadInterAD();
    }

    private void OnRewardOpened()
    {
        OnRVShownEvent?.Invoke();
        SDKBundle.TrackCustomEvent(AD_TOTAL_EVENT, new List<object?> { "ad_Total_Reward_Showed" });
        AnalyticsManager.TrackAdEvent(AnalyticsAdAction.Show, AnalyticsAdType.RewardedVideo, SDK_NAME, "ad_Total_Reward_Showed");
        SDKBundle.TrackFirebaseCustomEvent("ad_Total_Reward_Showed", null, null);
        SDKBundle.TrackSingularCustomEvent("ad_Total_Reward_Showed", null);
        QuarnLog.Log(TAG, "OnRewardedAdDisplayedEvent");
    }

    private void OnRewardEarned()
    {
        // This event alone signals an earned reward; OnRewardClosed raises its own without
        // checking whether anything was earned.
        OnRVRewardUserEvent?.Invoke();
        QuarnLog.Log(TAG, "OnRewardedAdReceivedRewardEvent");
    }

    private void OnRewardFailedToShow(LocalAdError error)
    {
        OnRVFailedToShowEvent?.Invoke();
        // A failed show adds no fail time here; the reload waits only for its slot to be ready.
        LoadRewardAD();
    }

    private void OnRewardClosed()
    {
        OnRVCloseEvent?.Invoke();
        QuarnLog.Log(TAG, "OnRewardedAdClosed");
        LoadRewardAD();
    }
}
