namespace QuarnGames.Analytics;

// The social SDK and the two channels this bundle carries no SDK for.
public static partial class AnalyticsManager
{
    public static void TrackFaceBookCustomEvent(string name, Dictionary<string, object?>? parameters)
    {
        if (parameters is { Count: > 0 }) FBMgr.Instance.Log_Event(name, parameters);
        else FBMgr.Instance.Log_Event(name, null, null);
    }

    public static void TrackFaceBookCustomEvent(string name, string? parameterName, object? value) =>
        FBMgr.Instance.Log_Event(name, parameterName, value);

    public static void TrackFaceBookPurchaseEvent(float amount, string currency, Dictionary<string, object?>? parameters) =>
        FBMgr.Instance.Log_Purchase(amount, currency, parameters);

    /// <summary>Firebase is not part of this bundle: the event goes nowhere, which the log says.</summary>
    public static void TrackFireBaseCustomEvent(string name, string? parameterName, object? value) =>
        QuarnLog.Log(TAG, "Firebase event " + name + " not sent: no Firebase in this bundle");

    /// <summary>Singular is not part of this bundle: the event goes nowhere, which the log says.</summary>
    public static void TrackSingularCustomEvent(string name, Dictionary<string, object?>? parameters) =>
        QuarnLog.Log(TAG, "Singular event " + name + " not sent: no Singular in this bundle");
}
