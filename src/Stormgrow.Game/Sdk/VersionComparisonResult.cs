/*
 * Names the signs that Tracking.CompareVersions returns as a plain int.
 */
namespace QuarnGames;

public enum VersionComparisonResult
{
    Lesser = -1,
    Equal = 0,
    Greater = 1,
}
