using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;

namespace QuarnGames.Platform;

/// <summary>
/// The desktop stand-in for the social SDK. Initialisation answers after <see cref="InitDelay"/>
/// (or fails, when configured so); app events and purchases logged after that are recorded as JSON
/// lines in "social.jsonl" in the data folder.
/// </summary>
public sealed class LocalSocialSdk
{
    public const string FileName = "social.jsonl";

    private static LocalSocialSdk? current;

    private Action<bool>? onHideUnity;
    private bool initialising;

    static LocalSocialSdk() => EngineHost.RegisterReset(static () => current = null);

    public LocalSocialSdk(LocalServiceSettings settings)
    {
        InitDelay = settings.socialInitDelay;
        InitFails = settings.socialInitFails;
    }

    public static LocalSocialSdk Current
    {
        get => current ??= new LocalSocialSdk(SDKBundle.SDKSettings?.localServices ?? new LocalServiceSettings());
        set => current = value;
    }

    public float InitDelay { get; set; }

    /// <summary>When set, the next initialisations answer without the SDK becoming ready.</summary>
    public bool InitFails { get; set; }

    public bool IsInitialized { get; private set; }

    public bool AutoLogAppEventsEnabled { get; set; } = true;

    public bool AdvertiserTrackingEnabled { get; set; }

    public int ActivateAppCount { get; private set; }

    public int InitRequestCount { get; private set; }

    public JsonLinesJournal Journal { get; } = new(FileName);

    /// <summary>
    /// Starts initialising; <paramref name="onInitComplete"/> runs when it answers, ready or not.
    /// A request while one is under way is folded into it.
    /// </summary>
    public void Init(Action onInitComplete, Action<bool>? onHideUnity = null)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        InitRequestCount++;
        this.onHideUnity = onHideUnity;
        if (initialising)
        {
            Log.Warning("Social SDK init is already under way");
            return;
        }
        initialising = true;
        LocalDelay.After(InitDelay, () =>
        {
            initialising = false;
            IsInitialized = !InitFails;
            onInitComplete();
        });
    }

    public void ActivateApp()
    {
        if (IsInitialized) ActivateAppCount++;
    }

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters)
    {
        if (!RequireReady(name)) return;
        var fields = new Dictionary<string, object?>();
        if (valueToSum.HasValue) fields["valueToSum"] = valueToSum.Value;
        if (parameters != null) fields["parameters"] = parameters;
        Journal.Append("app_event", name, fields);
    }

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?>? parameters)
    {
        if (!RequireReady("purchase")) return;
        var fields = new Dictionary<string, object?> { ["amount"] = amount, ["currency"] = currency };
        if (parameters != null) fields["parameters"] = parameters;
        Journal.Append("purchase", "purchase", fields);
    }

    /// <summary>The SDK's own screen covering (false) or uncovering (true) the game.</summary>
    public void NotifyGameShown(bool isGameShown) => onHideUnity?.Invoke(isGameShown);

    private bool RequireReady(string what)
    {
        if (IsInitialized) return true;
        Log.Warning($"Social SDK is not initialised; {what} not logged");
        return false;
    }
}
