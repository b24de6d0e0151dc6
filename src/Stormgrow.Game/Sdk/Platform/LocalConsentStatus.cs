/*
 * Names the consent states, of which NotRequired and Obtained permit ad requests.
 */
namespace QuarnGames.Platform;

public enum LocalConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
