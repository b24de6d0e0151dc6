/*
 * Sends events and purchases to the social SDK, or queues them until it is ready. Init starts the
 * SDK, and InitCallback empties the queues through TrackStoredEvent once initialisation has
 * succeeded. Both Log_Event overloads end in TrackEvent, which, like Log_Purchase, checks
 * Sdk.IsInitialized on each call to choose between sending and queueing.
 */
using QuarnGames.Bundles.Internal;
using QuarnGames.Platform;
using Stormgrow.Engine;

namespace QuarnGames.Analytics;

/// <summary>
/// The social SDK's side of the layer. Events logged before the SDK is ready wait in order and go
/// out once it initialises; purchases wait the same way rather than being lost.
/// </summary>
public sealed class FBMgr : Singleton<FBMgr>
{
    public const string TAG = "[Facebook]";

    /// <summary>The SDK's initialisation has answered (ready or not).</summary>
    public bool isInit { get; private set; }

    public readonly List<string> storedEvent = new();
    public readonly List<(string name, Dictionary<string, object?> parameters)> storedComplexEvent = new();
    public readonly List<(float amount, string currency, Dictionary<string, object?>? parameters)> storedPurchase = new();

    private static LocalSocialSdk Sdk => LocalSocialSdk.Current;

    /// <summary>
    /// On an SDK that is already up, this only activates the app again, which is the path
    /// AnalyticsManager.OnApplicationResume takes.
    /// </summary>
    public void Init()
    {
        if (Sdk.IsInitialized)
        {
            Sdk.AutoLogAppEventsEnabled = false;
            Sdk.ActivateApp();
            return;
        }
        Sdk.Init(InitCallback, OnHideUnity);
    }

    private void InitCallback()
    {
        // Set even when initialisation failed, so a later resume calls Init again. The queues are
        // left untouched on failure and wait for a successful answer.
        isInit = true;
        if (!Sdk.IsInitialized)
        {
            QuarnLog.LogE(TAG, "Failed to initialize the Facebook SDK");
            return;
        }
        Sdk.AutoLogAppEventsEnabled = false;
        Sdk.ActivateApp();
        TrackStoredEvent();
        QuarnLog.Log(TAG, "Initializing Facebook");
    }

    // The SDK's own screens cover the game; the game stands still underneath.
    private static void OnHideUnity(bool isGameShown) => EngineHost.Current.Time.TimeScale = isGameShown ? 1f : 0f;

    public void Log_Event(string name, string? parameterName, object? value)
    {
        Dictionary<string, object?>? parameters = null;
        // If either the name or the value is null, the event goes out without parameters.
        if (parameterName != null && value != null) parameters = new Dictionary<string, object?> { [parameterName] = value };
        TrackEvent(name, parameters);
    }

    public void Log_Event(string name, Dictionary<string, object?>? parameters) => TrackEvent(name, parameters);

    public void TrackEvent(string name, Dictionary<string, object?>? parameters)
    {
        if (Sdk.IsInitialized)
        {
            Sdk.LogAppEvent(name, null, parameters);
            return;
        }
        // An empty dictionary still counts as parameters here. The queue keeps the caller's own
        // dictionary, so changes made to it before the flush show up in the sent event.
        if (parameters != null) storedComplexEvent.Add((name, parameters));
        else storedEvent.Add(name);
    }

    /// <summary>
    /// Order holds within each list, not across them: an event with parameters logged before a
    /// plain one is sent after it, and purchases go last. Each list is cleared once sent, so a
    /// later flush does not repeat it.
    /// </summary>
    public void TrackStoredEvent()
    {
        foreach (string name in storedEvent) Sdk.LogAppEvent(name, null, null);
        storedEvent.Clear();
        foreach (var (name, parameters) in storedComplexEvent) Sdk.LogAppEvent(name, null, parameters);
        storedComplexEvent.Clear();
        foreach (var (amount, currency, parameters) in storedPurchase) Sdk.LogPurchase(amount, currency, parameters);
        storedPurchase.Clear();
    }

    public void Log_Purchase(float amount, string currency, Dictionary<string, object?>? parameters)
    {
        if (Sdk.IsInitialized) Sdk.LogPurchase(amount, currency, parameters);
        else storedPurchase.Add((amount, currency, parameters));
    }
}
