using System.Runtime.CompilerServices;
using System.Globalization;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;

namespace QuarnGames.Platform;

/// <summary>
/// The desktop stand-in for the analytics service: design, progression, ad, business and ad
/// revenue events become JSON lines in "analytics.jsonl" in the data folder. Events sent before
/// <see cref="Initialize"/> are dropped with a warning, as the real service does.
/// </summary>
public sealed class LocalAnalyticsService : Behaviour
{
    public const string FileName = "analytics.jsonl";

    // Weak, so a watched ad is not kept alive by its watcher once the ad handler drops it.
    private readonly ConditionalWeakTable<ILocalPaidAd, object> watched = new();

    public JsonLinesJournal Journal { get; } = new(FileName);

    public bool IsInitialized { get; private set; }

    // The service lives for the whole process, as the SDK's own object does.
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    public void Initialize() => IsInitialized = true;

    public void NewDesignEvent(string eventName) => Record("design", eventName, null);

    public void NewProgressionEvent(AnalyticsProgressionStatus status, string? progression01, string? progression02, string? progression03,
        IReadOnlyDictionary<string, object?>? customFields = null, bool mergeFields = false)
    {
        var fields = new Dictionary<string, object?>
        {
            ["progression01"] = progression01,
            ["progression02"] = progression02,
            ["progression03"] = progression03,
        };
        if (customFields is { Count: > 0 })
        {
            fields["customFields"] = customFields;
            fields["mergeFields"] = mergeFields;
        }
        Record("progression", status.ToString().ToLowerInvariant(), fields);
    }

    public void NewAdEvent(AnalyticsAdAction action, AnalyticsAdType type, string sdkName, string placement) =>
        Record("ad", SnakeCase(action.ToString()), new Dictionary<string, object?>
        {
            ["adType"] = SnakeCase(type.ToString()),
            ["sdkName"] = sdkName,
            ["placement"] = placement,
        });

    public void NewBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        Record("business", itemType + ":" + itemId, new Dictionary<string, object?>
        {
            ["currency"] = currency,
            ["amount"] = amount,
            ["itemType"] = itemType,
            ["itemId"] = itemId,
            ["cartType"] = cartType,
        });

    /// <summary>Records the revenue of every impression of this ad (once per ad, however often asked).</summary>
    public void WatchImpressions(ILocalPaidAd ad)
    {
        if (!watched.TryAdd(ad, ad)) return;
        ad.Paid += value => Record("impression", SnakeCase(ad.Format.ToString()), new Dictionary<string, object?>
        {
            ["unitId"] = ad.UnitId,
            ["valueMicros"] = value.ValueMicros,
            ["currency"] = value.CurrencyCode,
        });
    }

    private void Record(string kind, string name, Dictionary<string, object?>? fields)
    {
        if (!IsInitialized)
        {
            Log.Warning($"GameAnalytics is not initialised; {kind} event {name} dropped");
            return;
        }
        Journal.Append(kind, name, fields);
    }

    private static string SnakeCase(string pascal)
    {
        var text = new System.Text.StringBuilder(pascal.Length + 4);
        for (int i = 0; i < pascal.Length; i++)
        {
            char c = pascal[i];
            if (char.IsUpper(c) && i > 0) text.Append('_');
            text.Append(char.ToLower(c, CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}
