/*
 * Gives the shared show logic an interstitial's format, revenue and length.
 */
namespace QuarnGames.Platform;

/// <summary>A skippable full-screen ad.</summary>
public sealed class LocalInterstitialAd : LocalFullScreenAd
{
    internal LocalInterstitialAd(LocalAdNetwork network, string unitId)
        : base(network, unitId)
    {
    }

    public override LocalAdFormat Format => LocalAdFormat.Interstitial;

    protected override long ImpressionMicros => 12_000;

    /// <summary>
    /// With a null callback the overlay's countdown reaches zero without granting anything.
    /// </summary>
    public void Show() => BeginShow(Network.InterstitialSeconds, null);
}
