/*
 * Distinguishes ad loads in LocalAdNetwork, which counts requests per format.
 */
namespace QuarnGames.Platform;

public enum LocalAdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
