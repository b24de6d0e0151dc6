using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;

namespace QuarnGames;

/// <summary>What the game calls to reach analytics, the social SDK and the ad settings.</summary>
public static partial class SDKBundle
{
    public const string Version = "1.6.0";
    public const float PRICE_MUL = 0.8f;

    public static string token { get; private set; } = "";

    /// <summary>Most values a value-list custom event should carry.</summary>
    private const int maxEventCount = 4;

    private static SDKBundleSettings? _sdkSettings;

    static SDKBundle() => EngineHost.RegisterReset(static () =>
    {
        _sdkSettings = null;
        token = "";
    });

    /// <summary>The settings, loaded on first use; null while the resource is missing.</summary>
    public static SDKBundleSettings? SDKSettings => _sdkSettings ??= SDKBundleSettings.Load();

    // Readers of settings fall back to the defaults while the resource is missing.
    private static SDKBundleSettings Settings => SDKSettings ?? new SDKBundleSettings();

    public static string GetExportName() => "SDKBundle_Lite_v" + Version;

    public static float GetInterIntervalTime() => Settings.interstitialIntervalTime;

    public static bool IsEnableOpenIntervalTime() => Settings.enableOpenIntervalTime;

    public static float GetFirstOpenInterIntervalTime() => Settings.firstOpenInterstitialIntervalTime;

    public static float GetOpenInterIntervalTime() => Settings.OpenInterstitialIntervalTime;

    public static bool IsEnableDevMode() => Settings.enableDevMode;

    public static bool IsEnableAndroidBannerAd() => Settings.enableBanner;

    public static bool IsEnableIOSBannerAd() => Settings.enableIOSBanner;

    public static string GetRewardUnitID() => Settings.androidRewardAdUnitID;

    public static string GetInterUnitID() => Settings.androidInterstitialAdUnitID;

    public static string GetBannerUnitID() => Settings.androidBannerAdUnitID;

    public static Color GetBannerBGColor() => Settings.bannerBGColor;

    public static string GetFacebookID() => Settings.facebookAppId;

    public static bool IsEnableAdReview() => false;

    public static string? GetSDKKey() => null;

    public static string? GetSingularAPIKey() => null;

    public static string? GetSingularSecretkey() => null;

    /// <summary>Which analytics back end a build reports to; kept for the SDK's settings, unread.</summary>
    public enum AnalyticsProvider
    {
        QuarnAnalytics = 0,
        GameAnalytics = 1,
    }
}
