/*
 * Checks version comparison, including beta suffixes and unreadable pieces, and that tracking
 * permission is refused on this platform.
 */
using QuarnGames;

namespace Stormgrow.Game.Tests.Sdk;

public sealed class TrackingTests
{
    /// <summary>
    /// Pieces compare as numbers, so 1.10 is above 1.9. Missing or unreadable pieces count as zero,
    /// and a beta ranks below its own release but above any lower version.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2", 0)]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.9", "1.10", -1)]
    [InlineData("1.2-beta2", "1.2-beta3", -1)]
    [InlineData("1.2-beta3", "1.2-beta2", 1)]
    [InlineData("1.2-beta1", "1.2", -1)]
    [InlineData("1.2", "1.2-beta1", 1)]
    [InlineData("1.3-beta1", "1.2", 1)]
    [InlineData("1.x.3", "1.0.3", 0)]
    [InlineData("2", "1.99.99", 1)]
    [InlineData("1.2-betaX", "1.2-beta0", 0)]
    public void VersionsCompareByNumericPiecesWithBetasFirst(string a, string b, int expected) =>
        Assert.Equal(expected, Tracking.CompareVersions(a, b));

    [Fact]
    public void TrackingIsNeverAllowedHere()
    {
        Assert.False(Tracking.isTrackingAllow());
        Assert.False(Tracking.TryIsAdvertisingTracking());
    }
}
