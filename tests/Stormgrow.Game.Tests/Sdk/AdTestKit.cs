using QuarnGames;
using QuarnGames.Analytics;
using QuarnGames.Bundles.Internal;
using QuarnGames.Platform;

namespace Stormgrow.Game.Tests.Sdk;

/// <summary>Starts the ads the way the SDK boot does once consent is settled, without the boot.</summary>
internal static class AdTestKit
{
    public static AdManager StartAds(SdkTestHost sdk)
    {
        AnalyticsManager.InstantiateGameAnalytics();
        var ads = AdManager.Instance;
        ads.Init();
        return ads;
    }

    /// <summary>Steps until both full-screen kinds are loaded.</summary>
    public static void WaitForAds(SdkTestHost sdk) =>
        sdk.AdvanceUntil(() => AdsHandler.Instance.IsInterstitialADReady() && AdsHandler.Instance.IsRewardADReady());

    public static LocalAdOverlay Showing() => Assert.IsType<LocalAdOverlay>(LocalAdNetwork.Current.ShowingOverlay);
}
