namespace QuarnGames.Platform;

/// <summary>A "video" with a countdown: watched to the end it earns the reward; closed early it does not.</summary>
public sealed class LocalRewardedAd : LocalFullScreenAd
{
    internal LocalRewardedAd(LocalAdNetwork network, string unitId)
        : base(network, unitId)
    {
    }

    public override LocalAdFormat Format => LocalAdFormat.Rewarded;

    protected override long ImpressionMicros => 25_000;

    public void Show(Action<LocalReward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        BeginShow(Network.RewardedSeconds, onUserEarnedReward);
    }
}
