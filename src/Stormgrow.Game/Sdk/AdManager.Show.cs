/*
 * Shows interstitial, rewarded and banner ads through AdsHandler and handles the events that Init
 * subscribes to. An interstitial must pass the pacing gates, and showing one starts the interval
 * again. A rewarded request stores its two callbacks first; the earned event later pays through
 * DelayReward, while a failure to show runs the failed callback. IsPlayingAD is raised on a show
 * and lowered by the close and failed-to-show events.
 */
using System.Collections;
using QuarnGames.Bundles.Internal;
using Stormgrow.Engine.Routines;

namespace QuarnGames;

// Showing ads and answering the handler's events.
public sealed partial class AdManager
{
    /// <summary>
    /// HasInstance is tested first, so the question is answered with false, without touching
    /// Instance, when no handler exists.
    /// </summary>
    public bool IsInterstitialADReady() => AdsHandler.HasInstance && AdsHandler.Instance.IsInterstitialADReady();

    public bool IsInterstitialCanShow() => cutdownOpenTime <= 0f && !IsRemoveAD && isReadyInterTime && IsInterstitialADReady();

    public bool IsRewardADReady() => IsRemoveAD || (AdsHandler.HasInstance && AdsHandler.Instance.IsRewardADReady());

    /// <summary>
    /// Clearing the ready flag is what lets Update count again, so the next interstitial has to
    /// wait a full interval.
    /// </summary>
    public void ResetInterTime()
    {
        curInterTime = 0f;
        isReadyInterTime = false;
    }

    public void ShowInterstitialAD()
    {
        if (cutdownOpenTime > 0f)
        {
            QuarnLog.Log(TAG, "Skip Inter, CutDown Open Time");
            return;
        }
        if (IsRemoveAD || !isReadyInterTime)
        {
            QuarnLog.Log(TAG, $"Skip Inter, IsRemoveAD_{IsRemoveAD}:InterTime_{isReadyInterTime}");
            return;
        }
        if (!IsInterstitialADReady()) return;
        AdsHandler.Instance.ShowInterstitialAD();
        InterstitialAdCount++;
        ResetInterTime();
        IsPlayingAD = true;
    }

    /// <summary>
    /// If no rewarded ad is ready, the method returns before storing anything, and neither callback
    /// runs for that request.
    /// </summary>
    public void ShowRewardAD(string adName, Action? done, Action? failed)
    {
        if (!IsRewardADReady()) return;
        AdName = adName;
        rewardDoneCallBack = done;
        rewardFailedCallBack = failed;
        SDKBundle.TrackCustomEvent(AdsHandler.AD_TOTAL_EVENT, new List<object?> { "ad_aa_Reward_Showed:ad_" + adName + "_Reward_Showed" });
        IsPlayingAD = true;
        AdsHandler.Instance.ShowRewardAD();
    }

    public void RemoveAds()
    {
        IsRemoveAD = true;
        QuarnLog.Log(TAG, "Remove Inter AD Success!");
    }

    public void ShowBannerAD() => AdsHandler.Instance.ShowBanner();

    public void HideBannerAD() => AdsHandler.Instance.HideBanner();

    public void DestoryannerAD() => AdsHandler.Instance.DestroyBanner();

    public bool IsBannerADReady() => AdsHandler.HasInstance && AdsHandler.Instance.IsBannerLoad;

    public float GetBannerHeigh() => AdsHandler.HasInstance ? AdsHandler.Instance.GetBannerHeigh() : 50f;

    private void OnInterClose()
    {
        IsPlayingAD = false;
        ResetInterTime();
    }

    // The interstitial never came on screen: nothing is playing any more.
    private void OnInterFailedToShow() => IsPlayingAD = false;

    private void OnRewardEarned()
    {
        RewardAdCount++;
        AdName = null;
        StartRoutine(DelayReward());
    }

    private IEnumerator DelayReward()
    {
        // Real time: a reward earned while the game's clock stands still is still paid.
        yield return new WaitForSecondsRealtime(delayRewardTime);
        // The callback is taken out of the field before it runs, so a second earned event finds
        // null and pays nothing, and a callback that requests another ad keeps the one it stores.
        var done = rewardDoneCallBack;
        rewardDoneCallBack = null;
        ResetInterTime();
        done?.Invoke();
    }

    private void OnRewardFailedToShow()
    {
        IsPlayingAD = false;
        var failed = rewardFailedCallBack;
        rewardFailedCallBack = null;
        failed?.Invoke();
    }

    /// <summary>
    /// Closing pays nothing by itself; the payout hangs on the earned event alone.
    /// </summary>
    private void OnRewardClose() => IsPlayingAD = false;
}
