using System.Globalization;
using QuarnGames.Platform;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;

namespace QuarnGames.Analytics;

/// <summary>Turns the game's events into calls of the analytics service and of the social SDK.</summary>
public static partial class AnalyticsManager
{
    public const string TAG = "QuarnGamesAnalytics";

    private static LocalAnalyticsService? service;

    static AnalyticsManager() => EngineHost.RegisterReset(static () =>
    {
        Settings = null;
        waitSetFBTrack = false;
        service = null;
    });

    public static SDKBundleSettings? Settings { get; private set; }

    /// <summary>An advertiser-tracking update is waiting for the social SDK.</summary>
    public static bool waitSetFBTrack { get; private set; }

    /// <summary>The analytics service made by <see cref="InstantiateGameAnalytics"/>, if any.</summary>
    public static LocalAnalyticsService? Service => service.IsAlive() ? service : null;

    public static void Initialize(SDKBundleSettings settings, bool consent)
    {
        Settings = settings;
        FBMgr.Instance.Init();
        QuarnLog.Log(QuarnLog.TAG, "Initializing Facebook");
    }

    public static void OnApplicationResume()
    {
        if (FBMgr.Instance.isInit) FBMgr.Instance.Init();
    }

    public static void InstantiateGameAnalytics()
    {
        var found = GameObject.FindObjectOfType<LocalAnalyticsService>();
        if (found == null) found = new GameObject("GameAnalytics").AddComponent<LocalAnalyticsService>();
        else found.GameObject.Name = "GameAnalytics";
        service = found;
        found.Initialize();
        QuarnLog.Log(QuarnLog.TAG, "Initializing GameAnalytics");
    }

    public static void InitFBAdvertiserTracking(bool fromTrackingCallback)
    {
        var sdk = LocalSocialSdk.Current;
        if (sdk.IsInitialized)
        {
            if (!fromTrackingCallback && !waitSetFBTrack) return;
            waitSetFBTrack = false;
            sdk.AdvertiserTrackingEnabled = Tracking.TryIsAdvertisingTracking();
        }
        else if (fromTrackingCallback)
        {
            waitSetFBTrack = true;
        }
    }

    public static void TrackGameStarted(string? level, string? progression02, string? progression03,
        Dictionary<string, object?>? customFields, bool mergeFields)
    {
        Require("start:" + level)?.NewProgressionEvent(AnalyticsProgressionStatus.Start, level, progression02, progression03, customFields, mergeFields);
        TrackCustomEvent("Game_Started", new List<object?> { level, progression02, progression03 });
    }

    public static void TrackGameFinished(bool completed, string? level, string? progression02, string? progression03,
        Dictionary<string, object?>? customFields, bool mergeFields)
    {
        var status = completed ? AnalyticsProgressionStatus.Complete : AnalyticsProgressionStatus.Fail;
        Require(status.ToString().ToLowerInvariant() + ":" + level)?.NewProgressionEvent(status, level, progression02, progression03, customFields, mergeFields);
        TrackCustomEvent(completed ? "Game_Success" : "Game_Failed", new List<object?> { level, progression02, progression03 });
    }

    /// <summary>
    /// One design event named after the event and its values, joined by ":". Missing values — null,
    /// or the empty text callers pass for an unused progression part — are left out, so a level
    /// start reads Game_Started:12 rather than Game_Started:12::.
    /// </summary>
    public static void TrackCustomEvent(string name, List<object?> values)
    {
        var eventName = new System.Text.StringBuilder(name);
        foreach (object? value in values)
        {
            string? text = TextOf(value);
            if (string.IsNullOrEmpty(text)) continue;
            eventName.Append(':').Append(text);
        }
        SendDesignEvent(eventName.ToString());
    }

    /// <summary>
    /// One design event per entry, named name:key:value; with no entries, one event with the bare
    /// name (an empty map is no map: the event is still sent).
    /// </summary>
    public static void TrackCustomEvent(string name, Dictionary<string, object?>? fields)
    {
        if (fields is not { Count: > 0 })
        {
            SendDesignEvent(name);
            return;
        }
        foreach (var pair in fields) SendDesignEvent(name + ":" + pair.Key + ":" + TextOf(pair.Value));
    }

    public static void TrackPurchaseEvent(string currency, int amount, string itemType, string itemId, string cartType)
    {
        if (string.IsNullOrEmpty(itemType)) QuarnLog.LogE(TAG, "内购商品类型配置错误，检查IAPData");
        if (Require("purchase " + itemType) is not { } ga) return;
        ga.NewBusinessEvent(currency, amount, itemType, itemId, "shopwindow");
        QuarnLog.Log(TAG, "Sending purchase event " + itemType + " to GameAnalytics");
    }

    /// <summary>An ad event of the analytics service (what happened, to which kind of ad, where).</summary>
    public static void TrackAdEvent(AnalyticsAdAction action, AnalyticsAdType type, string sdkName, string placement) =>
        Require(placement)?.NewAdEvent(action, type, sdkName, placement);

    /// <summary>Asks the analytics service to record the revenue of the ad's impressions.</summary>
    public static void WatchAdImpressions(ILocalPaidAd ad) => Service?.WatchImpressions(ad);

    private static void SendDesignEvent(string eventName)
    {
        if (Require(eventName) is not { } ga) return;
        ga.NewDesignEvent(eventName);
        QuarnLog.Log(TAG, "Sending event " + eventName + " to GameAnalytics");
    }

    // Without the service an event is lost; say so rather than report it sent.
    private static LocalAnalyticsService? Require(string eventName)
    {
        var ga = Service;
        if (ga == null) QuarnLog.LogW(TAG, "GameAnalytics is not set up; event " + eventName + " dropped");
        return ga;
    }

    private static string? TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture);
}
