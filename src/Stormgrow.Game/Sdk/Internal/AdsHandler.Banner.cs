/*
 * Runs the banner on one LocalBannerView kept in bannerAD. CreateBannerView attaches the handlers;
 * CoLoadBannerAD calls it when no view exists, then asks the view for an ad. IsBannerLoad and
 * isBannerShow are separate flags, moved by the view's events and by the show, hide and destroy
 * calls. Init must have run first, since it supplies bannerId and the request slots.
 */
using QuarnGames.Analytics;
using QuarnGames.Platform;
using Stormgrow.Engine.Diagnostics;

namespace QuarnGames.Bundles.Internal;

// The banner: available to the game, though no screen asks for one.
public sealed partial class AdsHandler
{
    public const float NoBannerHeight = 50f;

    public void CreateBannerView()
    {
        bannerAD?.Destroy();
        var view = Network.CreateBanner(bannerId);
        bannerAD = view;
        AnalyticsManager.WatchAdImpressions(view);
        view.Paid += value =>
        {
            OnBannerPaidEvent?.Invoke(value, view);
            AnalyticsManager.TrackAdEvent(AnalyticsAdAction.Show, AnalyticsAdType.Banner, SDK_NAME, "ad_Total_Banner_Showed");
            Log.Info("OnBannerAdShow event");
        };
        view.Loaded += () =>
        {
            IsBannerLoad = true;
            // A load that arrives while the banner is not marked shown counts as the showing,
            // which completes a ShowBanner call that found nothing loaded.
            if (!isBannerShow)
            {
                isBannerShow = true;
                QuarnLog.Log(TAG, "bannerAD show");
                OnBannerShownEvent?.Invoke();
            }
            OnBannerLoadEvent?.Invoke();
            QuarnLog.Log(TAG, "OnBannerAdLoadedEvent");
        };
        view.LoadFailed += error =>
        {
            OnBannerLoadFailEvent?.Invoke();
            QuarnLog.Log(TAG, "OnBannerAdLoadFailedEvent:" + error.GetMessage());
            // The retry starts before the fail time is added, so a ready slot can issue it at once
            // and the added wait holds back the one after.
            LoadBenner();
            Slot(RequestType.Banner).AddFailTime();
        };
        view.Opened += () =>
        {
            QuarnLog.Log(TAG, "OnBannerAdOpened");
            OnBannerClickEvent?.Invoke();
        };
        view.Closed += () =>
        {
            QuarnLog.Log(TAG, "OnBannerAdClosed");
            IsBannerLoad = false;
            OnBannerCloseEvent?.Invoke();
            LoadBenner();
        };
    }

    public void ShowBanner()
    {
        if (isBannerShow) return;
        if (!IsBannerLoad || bannerAD == null)
        {
            isBannerShow = false;
            LoadBenner();
            return;
        }
        bannerAD.Show();
        isBannerShow = true;
        QuarnLog.Log(TAG, "bannerAD show");
        OnBannerShownEvent?.Invoke();
    }

    public void HideBanner()
    {
        // The view and IsBannerLoad are kept, so a later ShowBanner can show it without a new
        // load.
        bannerAD?.Hide();
        isBannerShow = false;
        OnBannerAdHideEvent?.Invoke();
    }

    public void DestroyBanner()
    {
        bannerAD?.Destroy();
        bannerAD = null;
        IsBannerLoad = false;
        isBannerShow = false;
    }

    public float GetBannerHeigh() => bannerAD?.GetHeightInPixels() ?? NoBannerHeight;
}
