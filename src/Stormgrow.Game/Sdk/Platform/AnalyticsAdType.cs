/*
 * Tells analytics which kind of ad an event concerns.
 */
namespace QuarnGames.Platform;

public enum AnalyticsAdType
{
    Interstitial,
    RewardedVideo,
    Banner,
}
