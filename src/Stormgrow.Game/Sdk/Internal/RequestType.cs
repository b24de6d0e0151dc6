/*
 * Numbers the ad kinds by their slot's position in AdsHandler.waitRequestList.
 */
namespace QuarnGames.Bundles.Internal;

public enum RequestType
{
    Inter = 0,
    Reward = 1,
    Banner = 2,
}
