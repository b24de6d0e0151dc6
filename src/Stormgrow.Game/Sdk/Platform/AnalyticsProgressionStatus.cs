/*
 * Tells whether a progression has started, been completed or failed.
 */
namespace QuarnGames.Platform;

public enum AnalyticsProgressionStatus
{
    Start,
    Complete,
    Fail,
}
