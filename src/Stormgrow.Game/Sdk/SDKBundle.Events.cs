/*
 * Gives the game one static place to send events from, without touching the analytics manager
 * itself. The methods keep no state and pass their arguments on; what they add is the building of
 * level and production names, the success flag for a finished game and a size check on value
 * lists. Which method is called decides the route: general, Facebook, Firebase or Singular.
 */
using System.Globalization;
using QuarnGames.Analytics;

namespace QuarnGames;

// The event side of the facade: thin forwards to the analytics manager.
public static partial class SDKBundle
{
    /// <summary>
    /// Goes out by the Singular route only, unlike the level events below, which take the general
    /// one.
    /// </summary>
    public static void LevelTotalEvent() => AnalyticsManager.TrackSingularCustomEvent("level_Total_Count", null);

    /// <summary>
    /// World 2, level 15 gives the name "level:2:15". The cast on null picks the dictionary
    /// overload, as a bare null would fit the value-list one too.
    /// </summary>
    public static void GameLevelEvent(int worldID, int level) =>
        AnalyticsManager.TrackCustomEvent(string.Format(CultureInfo.InvariantCulture, "level:{0}:{1}", worldID, level), (Dictionary<string, object?>?)null);

    public static void GameProductionEvent(int worldID, int index) =>
        AnalyticsManager.TrackCustomEvent(string.Format(CultureInfo.InvariantCulture, "production:{0}:{1}", worldID, index), (Dictionary<string, object?>?)null);

    public static void OnGameStarted(string? level, string? progression02 = null, string? progression03 = null,
        Dictionary<string, object?>? customFields = null, bool mergeFields = false) =>
        AnalyticsManager.TrackGameStarted(level, progression02, progression03, customFields, mergeFields);

    /// <summary>
    /// Shares TrackGameFinished with GameFailed; only the first argument, true here and false
    /// there, tells the outcomes apart.
    /// </summary>
    public static void GameSuccess(string? level, string? progression02 = null, string? progression03 = null,
        Dictionary<string, object?>? customFields = null, bool mergeFields = false) =>
        AnalyticsManager.TrackGameFinished(true, level, progression02, progression03, customFields, mergeFields);

    public static void GameFailed(string? level, string? progression02 = null, string? progression03 = null,
        Dictionary<string, object?>? customFields = null, bool mergeFields = false) =>
        AnalyticsManager.TrackGameFinished(false, level, progression02, progression03, customFields, mergeFields);

    public static void TrackCustomEvent(string name, Dictionary<string, object?>? fields) =>
        AnalyticsManager.TrackCustomEvent(name, fields);

    /// <summary>A value-list event; more than <see cref="maxEventCount"/> values is reported, and sent anyway.</summary>
    public static void TrackCustomEvent(string name, List<object?> values)
    {
        // Four values pass silently; five log an error, and the event still goes out with all
        // five. The list must not be null, since its Count is read first.
        if (values.Count > maxEventCount)
            QuarnLog.LogE("Event Error", string.Format(CultureInfo.InvariantCulture, "More than  {0} events count, please use other methods!", maxEventCount));
        AnalyticsManager.TrackCustomEvent(name, values);
    }

    public static void TrackFaceBookCustomEvent(string name, Dictionary<string, object?>? parameters) =>
        AnalyticsManager.TrackFaceBookCustomEvent(name, parameters);

    public static void TrackFaceBookCustomEvent(string name, string? parameterName, object? value) =>
        AnalyticsManager.TrackFaceBookCustomEvent(name, parameterName, value);

    /// <summary>
    /// Reaches the manager's purchase method, with the amount passed on unchanged: PRICE_MUL is not
    /// applied here.
    /// </summary>
    public static void TrackFaceBookFakePurchaseEvent(float amount, string currency, Dictionary<string, object?>? parameters) =>
        AnalyticsManager.TrackFaceBookPurchaseEvent(amount, currency, parameters);

    public static void TrackFirebaseCustomEvent(string name, string? parameterName, object? value) =>
        AnalyticsManager.TrackFireBaseCustomEvent(name, parameterName, value);

    /// <summary>
    /// QuarnSDKTime reports its ten-minute blocks through this method, with null parameters.
    /// </summary>
    public static void TrackSingularCustomEvent(string name, Dictionary<string, object?>? parameters) =>
        AnalyticsManager.TrackSingularCustomEvent(name, parameters);
}
